using Quenfold.Engine;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Session;

namespace Quenfold.Game.Shell.Settings;

/// <summary>
/// The wipe of all progress, asked twice. After the second yes the save is emptied, saving is switched off for the
/// rest of the run and the game quits, so the next start is a first start.
/// </summary>
public static class ProgressWipe
{
    public const string FirstTitle = "Are you sure?";
    public const string FirstQuestion = "Your save file will be deleted and the progress reset!";
    public const string LastTitle = "Last Chance!";
    public const string LastQuestion = "Do you want all your progress reset ?";

    public static void Ask(Application app)
    {
        YesNoPanel.Instance?.Show(FirstTitle, FirstQuestion, () =>
            // The first question must finish closing before the same panel asks again.
            app.Tweens.DelayedCall(null, float.Epsilon, () => YesNoPanel.Instance?.Show(LastTitle, LastQuestion, () => OnDeleteConfirm(app), null)),
            null);
    }

    public static void OnDeleteConfirm(Application app)
    {
        Database.Instance.ForceResetSave();
        PlayerData.Save();
        PlayerData.SetSave(false);
        app.Quit();
    }
}
