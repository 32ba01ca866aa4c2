namespace NQMCloudData;

/// <summary>The names by which the cloud data's operations report how they ended.</summary>
public static class CloudError
{
    public const string None = "";
    public const string TechNotEnable = nameof(TechNotEnable);
    public const string DataTooLarge = nameof(DataTooLarge);
    public const string TooMuchData = nameof(TooMuchData);
    public const string DataNotFound = nameof(DataNotFound);
    public const string HttpFail = nameof(HttpFail);
}
