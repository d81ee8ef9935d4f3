using Quenfold.Game.Data;
using Quenfold.Game.Data.Check;

namespace Quenfold.Game.Shop.Chest;

/// <summary>
/// The chest screen's part of the content check: the chest that each of its callers names is a picture among the
/// icons, since the name reaches the screen without its folder.
/// </summary>
public sealed class ChestIconsContentRule : IContentRule
{
    public static IReadOnlyList<string> Icons { get; } =
    [
        ChestOpeningScreen.DefaultChestIcon,
        Combat.Encounters.CombatChest.ChestIcon,
        Combat.Campaign.CombatControllerIdle.BossRewardChestIcon,
        Modes.Raid.CombatControllerPvP.ChestIcon,
        SocialUi.Chat.ChatRequestComponent.ChestIcon,
    ];

    public void Check(ContentRuleContext context)
    {
        foreach (var icon in Icons)
            context.RequirePicture(IconNames.Picture(icon), "the chest screen's chest " + icon);
    }
}
