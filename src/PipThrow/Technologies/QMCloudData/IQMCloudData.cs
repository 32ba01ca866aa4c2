namespace NQMCloudData;

public delegate void PutUserDataDelegate(string error);

public delegate void GetUserDataDelegate(string error, string data);

public delegate void PutMultipleUserDataDelegate(string error);

public delegate void GetMultipleUserDataDelegate(string error, Dictionary<string, string>? data);

/// <summary>Keeps texts under keys on the game server. A callback's error is one of <see cref="CloudError"/>'s names.</summary>
public interface IQMCloudData
{
    void PutUserData(string key, string data, PutUserDataDelegate? onPutUserDataComplete);

    /// <summary>The data is the server's reply as it came, or "" with an error.</summary>
    void GetUserData(string key, GetUserDataDelegate? onGetUserDataComplete);

    void PutMultipleUserData(Dictionary<string, string> data, PutMultipleUserDataDelegate? onPutMultipleUserDataComplete);

    /// <summary>The data holds the pairs that the server returned, or is null with an error.</summary>
    void GetMultipleUserData(List<string> keys, GetMultipleUserDataDelegate? onGetMultipleUserDataComplete);
}
