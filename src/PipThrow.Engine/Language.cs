using System.Globalization;

namespace PipThrow.Engine;

/// <summary>The languages that the game tells apart on a device; any other is <see cref="Unknown"/>.</summary>
public enum Language
{
    Unknown,
    Arabic,
    Chinese,
    Czech,
    Danish,
    Dutch,
    English,
    Finnish,
    French,
    German,
    Greek,
    Hebrew,
    Hindi,
    Hungarian,
    Indonesian,
    Italian,
    Japanese,
    Korean,
    Malay,
    Norwegian,
    Polish,
    Portuguese,
    Romanian,
    Russian,
    Spanish,
    Swedish,
    Thai,
    Turkish,
    Ukrainian,
    Vietnamese,
}

/// <summary>Which language the device is set to.</summary>
public static class Languages
{
    /// <summary>The language of the system's user interface.</summary>
    public static Language OfDevice => Of(CultureInfo.CurrentUICulture);

    /// <summary>By the culture's language alone, whatever its country or script.</summary>
    public static Language Of(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "ar" => Language.Arabic,
        "zh" => Language.Chinese,
        "cs" => Language.Czech,
        "da" => Language.Danish,
        "nl" => Language.Dutch,
        "en" => Language.English,
        "fi" => Language.Finnish,
        "fr" => Language.French,
        "de" => Language.German,
        "el" => Language.Greek,
        "he" or "iw" => Language.Hebrew,
        "hi" => Language.Hindi,
        "hu" => Language.Hungarian,
        "id" or "in" => Language.Indonesian,
        "it" => Language.Italian,
        "ja" => Language.Japanese,
        "ko" => Language.Korean,
        "ms" => Language.Malay,

        // Bokmål and Nynorsk are both Norwegian.
        "no" or "nb" or "nn" => Language.Norwegian,
        "pl" => Language.Polish,
        "pt" => Language.Portuguese,
        "ro" => Language.Romanian,
        "ru" => Language.Russian,
        "es" => Language.Spanish,
        "sv" => Language.Swedish,
        "th" => Language.Thai,
        "tr" => Language.Turkish,
        "uk" => Language.Ukrainian,
        "vi" => Language.Vietnamese,
        _ => Language.Unknown,
    };
}
