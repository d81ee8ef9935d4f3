/*
 * Lays out the profile dialogue and wires it to its controller. Build stacks the header, figures,
 * clan row, id row, hero cards, gear slots and action buttons in a modal, adds a hidden tooltip
 * over them, and passes the widgets to a new ChatPlayerProfilePanel. The private helpers each make
 * one row and return the parts that change through out parameters. Texts and pictures for the
 * player stay blank until the controller's Refresh and RefreshClan write them.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.SocialUi.Common;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Profile;

/// <summary>
/// The profile as a tall dialogue: the player's icon, name, badges and power; four figures; his clan and id; his
/// heroes and the selected hero's gear; then mute and the moderator's buttons. A gear tooltip lies over it all.
/// </summary>
public static class ChatPlayerProfilePanelView
{
    /// <summary>
    /// The width left between the modal's paddings; the rows below take their widths from it, so
    /// they follow a change to the modal.
    /// </summary>
    public const float Inner = ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding;
    public const float SlotSize = 96;
    public static IReadOnlyList<Slot> GearSlots => InventorySlotViews.WornSlots;

    public static SceneObject Build()
    {
        var header = Header(out var profileIcon, out var name, out var badges, out var power);
        // Two columns and the gap between them fill the inner width exactly.
        var half = (Inner - ThemeSizes.Gap) / 2;
        var stats = Ui.Grid(2, new Vector2(half, 64),
            Ui.StatRow("UI.Profile.Heroes", out var heroes, half),
            Ui.StatRow("UI.Profile.Section", out var section, half),
            ArenaRow(half, out var arena, out var arenaIcon),
            Ui.StatRow("UI.Profile.Days", out var days, half));
        var clanRow = ClanRow(out var clanName, out var clanIcon, out var clanBackground, out var clanButton);
        var idRow = IdRow(out var playerId, out var idButton);
        // Starts empty. The controller adds a card per hero and destroys all children on each
        // refresh, so nothing else should be placed in it.
        var heroCards = Ui.Grid(5, HeroSocialCardView.Size);
        heroCards.Name = "HeroCardLayout";
        // Row fills this list while it builds the slots, and the controller later finds a slot in
        // it by gear type.
        var slots = new List<InventorySlotComponent>();
        var gear = InventorySlotViews.Row(GearSlots, SlotSize, slots);
        // Each button sits in a container of its own, which RefreshMuted switches. Both containers
        // are hidden on one's own profile or a developer's; otherwise one of them shows.
        var mute = Ui.Row(Ui.Button("UI.Profile.Mute", Tone.Danger, out var muteButton, width: 300));
        mute.Name = "MuteContainer";
        var unmute = Ui.Row(Ui.Button("UI.Profile.Unmute", Tone.Neutral, out var unmuteButton, width: 300));
        unmute.Name = "UnmuteContainer";
        var actions = Ui.Row(
            mute, unmute,
            Ui.Button("UI.Profile.Block", Tone.Danger, out var shameButton, width: 250),
            Ui.Button("UI.Profile.Unblock", Tone.Confirm, out var unshameButton, width: 250));
        var modal = Ui.Modal(nameof(ChatPlayerProfilePanel), out var panel, header, stats, clanRow, idRow, heroCards, gear, actions);
        Ui.CornerClose(panel, out var close);
        // Added to the modal after its contents, so that it lies over them, and kept inactive
        // until ShowTooltip turns it on. The controller looks for HideOnNextPress on this same
        // object to play the closing sound.
        var tooltip = Ui.Dimmed("Tooltip");
        tooltip.Add(GearCardView.Build("TooltipCard", out var card).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero));
        tooltip.AddComponent(new Shell.Controls.HideOnNextPress());
        tooltip.SetActive(false);
        modal.Add(tooltip);
        // The profile gets its own place among the social layers. HeroSocialCardView.Build is
        // passed as a method, not called, because the controller needs a new card for each hero.
        return SocialLayers.Sibling(SocialSlot.Profile, nameof(ChatPlayerProfilePanel), modal).With(new ChatPlayerProfilePanel
        {
            Container = modal,
            NameLabel = name,
            PowerLabel = power,
            HeroesOwnedLabel = heroes,
            SectionReachedLabel = section,
            ArenaRachedLabel = arena,
            DaysPlayedLabel = days,
            ClanNameLabel = clanName,
            PlayerId = playerId,
            PlayerIdButton = idButton,
            ProfileIcon = profileIcon,
            ArenaIcon = arenaIcon,
            ClanIcon = clanIcon,
            ClanBackground = clanBackground,
            HeroCardLayout = heroCards,
            HeroCardTemplate = HeroSocialCardView.Build,
            InventorySlots = slots,
            MuteContainer = mute,
            UnmuteContainer = unmute,
            TooltipContainer = tooltip,
            TooltipCard = card,
            CloseButton = close,
            MuteButton = muteButton,
            UnmuteButton = unmuteButton,
            ClanButton = clanButton,
            ShameButton = shameButton,
            UnshameButton = unshameButton,
            Badges = badges,
        });
    }

    /// <summary>
    /// The picture fills the left 150 units; title, power pill and badges share what remains after
    /// one gap, with the title at the top and the other two along the bottom.
    /// </summary>
    private static SceneObject Header(out Image icon, out Label name, out SocialBadges badges, out Label power)
    {
        var header = Ui.Node("Header", new Vector2(Inner, 150));
        var frame = Ui.Surface("ProfileFrame", new Vector2(150, 150), Palette.Well, ThemeStyles.Sunken(ThemeSizes.Corner)).Moved(new Vector2(0, 0.5f), Vector2.Zero);
        frame.Add(Ui.Picture("", new Vector2(130, 130), out icon).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero));
        var right = Inner - 150 - ThemeSizes.Gap;
        var title = Ui.Text("", ThemeSizes.TitleSize - 6, out name, box: new Vector2(right, 76)).Moved(new Vector2(0, 1), new Vector2(150 + ThemeSizes.Gap, 0));
        name.Align = HorizontalAlign.Left;
        // The 320 steps over the 300-wide power pill and leaves 20 between it and the badges.
        var badgeRow = SocialBadgesView.Build(out badges).Moved(new Vector2(0, 0), new Vector2(150 + ThemeSizes.Gap + 320, 14));
        // With the pivot at the bottom left corner, the offset above fixes where the tags begin,
        // and the row grows to the right from there.
        badgeRow.GetComponent<RectTransform>()!.Pivot = Vector2.Zero;
        var pill = Ui.Pill(Chat.ChatRowHeader.PowerIcon, out power, 300, 64).Moved(new Vector2(0, 0), new Vector2(150 + ThemeSizes.Gap, 4));
        return header.Add(frame, title, pill, badgeRow);
    }

    /// <summary>
    /// A figure row with the arena's icon added. The icon is held 80 in from the right edge, which
    /// leaves the end of the row to the number.
    /// </summary>
    private static SceneObject ArenaRow(float width, out Label value, out Image icon)
    {
        var row = Ui.StatRow("UI.Profile.Arena", out value, width);
        var picture = Ui.Picture("", new Vector2(56, 56), out icon);
        picture.GetComponent<RectTransform>()!.Place(new Vector2(1, 0.5f), new Vector2(56, 56), new Vector2(-80, 0));
        return row.Add(picture);
    }

    private static SceneObject ClanRow(out Label name, out Image icon, out Image background, out Button button)
    {
        var row = Ui.ParchmentRow("ClanRow", new Vector2(Inner, 120));
        var emblem = Clans.ClanCrest.Build(100, out background, out icon).Moved(new Vector2(0, 0.5f), new Vector2(12, 0));
        // The crest takes 12 to 112, the name starts at 126 and ends at Inner - 304, and the
        // button begins at Inner - 280, so a change to one width has to be carried through the
        // others.
        var words = Ui.Text("", ThemeSizes.HeadingSize - 6, out name, onParchment: true, box: new Vector2(Inner - 430, 80));
        words.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(Inner - 430, 80), new Vector2(126, 0));
        name.Align = HorizontalAlign.Left;
        var view = Ui.Button("UI.Profile.ViewClan", Tone.Neutral, out button, width: 270, height: 100);
        view.GetComponent<RectTransform>()!.Place(new Vector2(1, 0.5f), new Vector2(270, 100), new Vector2(-10, 0));
        // The name must stay a direct child of this row: RefreshClan hides the whole row through
        // the label's parent when the player has no clan.
        return row.Add(emblem, words, view);
    }

    /// <summary>
    /// The caption ends at 106, the id runs from 110 to Inner - 110, and the copy button takes the
    /// last 76 units with its margin. The button copies the plain id held by the controller, not
    /// the coloured text of this label.
    /// </summary>
    private static SceneObject IdRow(out Label id, out Button copy)
    {
        var row = Ui.ParchmentRow("IdRow", new Vector2(Inner, 80));
        var caption = Ui.Text("UI.Profile.Id", ThemeSizes.SmallSize, out var captionLabel, onParchment: true, box: new Vector2(90, 60));
        caption.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(90, 60), new Vector2(16, 0));
        captionLabel.Color = Palette.InkSoft;
        var words = Ui.Text("", ThemeSizes.SmallSize, out id, onParchment: true, box: new Vector2(Inner - 220, 60));
        words.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(Inner - 220, 60), new Vector2(110, 0));
        id.Align = HorizontalAlign.Left;
        var button = Ui.IconButton("Icons/sign_copy", Tone.Neutral, out copy, 68);
        button.GetComponent<RectTransform>()!.Place(new Vector2(1, 0.5f), new Vector2(68, 68), new Vector2(-8, 0));
        return row.Add(caption, words, button);
    }
}
