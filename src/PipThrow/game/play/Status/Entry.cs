namespace PipThrow;

/// <summary>The screens from which another can be entered.</summary>
public enum Entry
{
    Home,
    MainGame,
    Store,
    Menu,
}
