namespace PipThrow;

/// <summary>Starts the social network's library.</summary>
public interface IQMFacebook
{
    void Init();
}
