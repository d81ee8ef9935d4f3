using Quenfold.Game.Combat.Screens;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shop.Videos;

namespace Quenfold.Game.Combat.Encounters.Offers;

/// <summary>Loot-die charges for a video.</summary>
public sealed class RVDiceEncounter : OfferEncounter
{
    protected override void Open() => OpenPanel(RVDiceChoice.Instance);
}

/// <summary>Levels on a worn piece of gear for a video.</summary>
public sealed class RVGearUpgradeEncounter : OfferEncounter
{
    protected override void Open() => OpenPanel(RVUpgradeGearChoice.Instance);
}

/// <summary>Gold and the gold boost for a video; the walk brings no other until the boost has been started.</summary>
public sealed class RVGoldOfferEncounter : OfferEncounter
{
    protected override void Open() => OpenPanel(RVGoldChoice.Instance);
}

/// <summary>Rank-mode mana, more of it after a video.</summary>
public sealed class RVManaEncounter : OfferEncounter
{
    protected override void Open() => OpenPanel(RVManaChoice.Instance);
}

/// <summary>A request to review the game.</summary>
public sealed class ReviewEncounter : OfferEncounter
{
    protected override void Open() => OpenPanel(ReviewChoiceScreen.Instance);
}

/// <summary>An invitation to an arena raid; the arena puts its screen in <see cref="PathOfferScreens"/>.</summary>
public sealed class PvPEncounter : OfferEncounter
{
    protected override void Open() => OpenElsewhere();
}

/// <summary>An invitation to join a clan.</summary>
public sealed class ClanEncounter : OfferEncounter
{
    protected override void Open() => OpenPanel(SocialUi.Clans.ClanChoiceScreen.Instance);
}
