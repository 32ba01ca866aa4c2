namespace PipThrow;

/// <summary>The parts of the country service's answer.</summary>
public static class GeoipData
{
    /// <summary>A country's name by language; empty where the service gave none.</summary>
    public sealed class Names
    {
        public string ja = "";
        public string es = "";
        public string zh_CN = "";
        public string en = "";
        public string de = "";
        public string fr = "";
        public string pt_BR = "";
        public string ru = "";
    }
}
