namespace PipThrow;

/// <summary>A file's length and time of writing: what tells, without reading it, that it is no longer what was read.</summary>
internal readonly record struct FileStamp(long Length, DateTime WrittenAt)
{
    /// <summary>Any thread may call this. A missing file has the length -1.</summary>
    public static FileStamp Of(string path)
    {
        var file = new FileInfo(path);
        return file.Exists ? new FileStamp(file.Length, file.LastWriteTimeUtc) : new FileStamp(-1, default);
    }
}
