/*
 * Merges the reward layer's templates with the other layouts into one table from path to builder.
 * The table holds functions, so filling it builds no layout.
 */
namespace PipThrow;

/// <summary>The layouts that are made by path, through <see cref="Assets.Make"/>.</summary>
internal static class Templates
{
    /// <summary>
    /// Filled once by the static initializer; later reads return the same table.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<SceneObject>> All { get; } = Register();

    /// <summary>
    /// A path repeated within the copied entries would throw, while one set below replaces theirs
    /// silently.
    /// </summary>
    private static Dictionary<string, Func<SceneObject>> Register() => new(CashoutTemplates.All)
    {
        [QMCrossSellAdLayout.Name] = QMCrossSellAdLayout.Build,
        [QMRateUsTutorialLayout.Name] = QMRateUsTutorialLayout.Build,
        [QMBackdoorLayout.KnobName] = QMBackdoorLayout.Knob,
        [QMBackdoorLayout.PanelName] = QMBackdoorLayout.Panel,
        [QMBackdoorRowLayout.TitleName] = QMBackdoorRowLayout.Title,
        [QMBackdoorRowLayout.SpacingName] = QMBackdoorRowLayout.Spacing,
        [QMBackdoorRowLayout.ButtonName] = QMBackdoorRowLayout.Button,
        [QMBackdoorRowLayout.InputFieldName] = QMBackdoorRowLayout.InputField,
    };
}
