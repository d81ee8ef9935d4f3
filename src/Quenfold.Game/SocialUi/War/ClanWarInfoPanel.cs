using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.SocialUi.War;

/// <summary>The page that explains clan wars, shown the first time the war screen opens in a save.</summary>
public sealed class ClanWarInfoPanel : GamePanelController<ClanWarInfoPanel>
{
    public const string DisplayedKey = "clan_war_info_displayed";

    public required Button CloseButton { get; init; }
    public required Button OkButton { get; init; }

    protected override void InitPanel()
    {
        CloseButton.Clicked += Close;
        OkButton.Clicked += Close;
    }

    public void DisplayFirstTime()
    {
        if (Database.Instance.GetData(DisplayedKey, false))
            return;
        Display();
        Database.Instance.SetData(DisplayedKey, true, true);
    }
}
