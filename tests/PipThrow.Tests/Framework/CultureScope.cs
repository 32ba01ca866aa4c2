using System.Globalization;

namespace PipThrow.Tests;

/// <summary>Runs a test as a player of another culture would, until disposed.</summary>
public sealed class CultureScope : IDisposable
{
    private readonly (CultureInfo Formats, CultureInfo Texts) before = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);

    public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo(name);

    public void Dispose() => (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = before;
}
