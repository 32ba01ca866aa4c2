using System.Globalization;

namespace PipThrow;

/// <summary>Local dates as the reward layer stores them: in one form, whatever the device's language.</summary>
public static class DateText
{
    private const string Form = "yyyy-MM-dd HH:mm:ss";

    public static string Now => Write(Clock.LocalNow);

    public static string InDays(double days) => Write(Clock.LocalNow.AddDays(days));

    public static string Write(DateTime date) => date.ToString(Form, CultureInfo.InvariantCulture);

    /// <summary>Also reads the current culture's form, in which earlier versions wrote.</summary>
    public static bool TryRead(string text, out DateTime date) =>
        DateTime.TryParseExact(text, Form, CultureInfo.InvariantCulture, DateTimeStyles.None, out date)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out date);

    /// <summary>A text that is no date reads as now.</summary>
    public static DateTime Read(string text) => TryRead(text, out var date) ? date : Clock.LocalNow;

    public static string HoursEarlier(string text, double hours)
    {
        var date = Read(text);
        return Write(date - TimeSpan.FromHours(Math.Min(hours, Math.Floor((date - DateTime.MinValue).TotalHours))));
    }
}
