using Quenfold.Game.Online;
using Quenfold.Game.Shell.Settings;

namespace Quenfold.Game.SocialUi.Profile;

/// <summary>The settings' player search: a public profile by id or name, opened in the profile panel of the scene.</summary>
public sealed class ProfileSearch : IPlayerProfileSearch
{
    public void Search(string idOrName, int drawIndex, Action onNotFound) =>
        CloudPlayerProfileController.Instance.SearchProfile(idOrName, found =>
        {
            if (found?.Metadata is not { } snapshot || ChatPlayerProfilePanel.Instance is not { } panel)
            {
                onNotFound();
                return;
            }
            panel.Display(found.UserId, found.Username, found.ProfileIconIndex, snapshot, null, CloudModerationController.Instance.IsModerator, drawIndex);
        });
}
