namespace PipThrow;

/// <summary>The phone's browser and store.</summary>
public interface ILinks
{
    /// <summary>Leaves the app for a web page or a store page. The app is paused, and resumed on the player's return.</summary>
    /// <param name="address">Empty when the deployment has not set it.</param>
    void Open(string? address);
}
