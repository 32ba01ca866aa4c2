using System.Xml;

namespace PipThrow;

/// <summary>A configuration as read from its text, with its games by sku; or why the text could not be read.</summary>
internal sealed class ParsedConfig
{
    public ParsedConfig(QMCrossSellConfig? config, string? text, XmlException? error)
    {
        (Config, Text, Error) = (config, text, error);

        // The first entry of a sku is the one that counts, whatever the case of its letters.
        foreach (var app in config?.appConfigs ?? [])
        {
            if (app.sku is not null)
            {
                AppsBySku.TryAdd(app.sku, app);
            }
        }
    }

    public QMCrossSellConfig? Config { get; }

    public string? Text { get; }

    public XmlException? Error { get; }

    public Dictionary<string, CsAppConfig> AppsBySku { get; } = new(StringComparer.OrdinalIgnoreCase);
}
