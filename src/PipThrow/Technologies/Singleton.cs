namespace PipThrow;

/// <summary>A component of which there is one: found in the scene, or made when first asked for.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static T? _instance;
    private static readonly object _lock = new();
    private static bool applicationIsQuitting;

    /// <summary>Null only once the instance has been destroyed, at the end of the app.</summary>
    public static T Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                return null!;
            }

            lock (_lock)
            {
                if (_instance is not { Exists: true })
                {
                    _instance = FindOrCreate();
                }

                return _instance;
            }
        }
    }

    protected override void OnDestroy() => applicationIsQuitting = true;

    private static T FindOrCreate()
    {
        var found = World.Current.Root.AllShown<T>().ToList();
        if (found.Count > 1)
        {
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! " +
                "Reopenning the scene might fix it.");
        }

        return found.Count > 0 ? found[0] : World.Current.Root.Child("~" + typeof(T).Name).Add(new T());
    }
}
