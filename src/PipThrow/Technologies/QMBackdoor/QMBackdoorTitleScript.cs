namespace PipThrow;

/// <summary>A page's title in the developer panel, which opens and closes the rows beneath it.</summary>
public sealed class QMBackdoorTitleScript : Component
{
    public required SceneObject arrow;

    public List<SceneObject> m_objs { get; } = [];

    public void OnTitleClick()
    {
        m_objs.ForEach(row => row.Active = !row.Active);
        arrow.LocalRotation = m_objs.Exists(row => row.Active) ? -90 : 0;
    }
}
