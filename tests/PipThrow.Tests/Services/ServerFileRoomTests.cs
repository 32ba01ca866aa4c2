/*
 * Serves a configuration from the loopback server, sets the free disk space to the byte, launches
 * the game and waits for the download routine to end. The cached file, the log line and the values
 * in use are then compared, once for the remote configuration and once for the cross-sell one.
 */
using System.Text;

namespace PipThrow.Tests;

/// <summary>What a server sends is kept on disk only where the disk still has room for the saves afterwards.</summary>
public sealed class ServerFileRoomTests : CrossSellTest
{
    private const string RemoteConfig =
        "<RemoteConfig><ConfigSource>live</ConfigSource><ConfigVersion>3</ConfigVersion>" +
        "<StoreBasePrice>35</StoreBasePrice></RemoteConfig>";

    [Theory]
    [InlineData("QMRemote/RemoteConfig.xml", false)]
    [InlineData("QMRemote/RemoteConfig.xml", true)]
    [InlineData("CrossSell/QMCrossSellConfig.xml", false)]
    [InlineData("CrossSell/QMCrossSellConfig.xml", true)]
    public void A_configuration_is_cached_only_where_the_disk_keeps_its_room_and_is_used_either_way(string file, bool fits)
    {
        Server.RemoteConfigReply = Reply.Text(RemoteConfig);
        var size = Encoding.UTF8.GetByteCount(file.StartsWith("QMRemote", StringComparison.Ordinal) ? RemoteConfig : Server.ConfigText);
        // Free space is the kept reserve plus the reply's UTF-8 size, or one byte less, so the two
        // cases sit on either side of the limit.
        DiskRoom.FreeSpaceOf = _ => DiskRoom.FreeSpaceKept + size - (fits ? 0 : 1);

        Launch();
        Game.RunUntil(() => !TechMgr.Remote.IsRunning("DownloadAndLoadConfig"));

        Assert.Equal(fits, File.Exists(Game.Folder[file]));
        Assert.Equal(!fits, Game.LogText.Contains($"too little room left for {Path.GetFileName(file)}", StringComparison.Ordinal));
        // The price 35 comes from the served reply, so it must apply even where no file was
        // written.
        Assert.Equal(35, TechMgr.Remote.Config.StoreBasePrice);
        Assert.Equal(["a", "b", "c"], Db.appData.Select(app => app.sku));
    }
}
