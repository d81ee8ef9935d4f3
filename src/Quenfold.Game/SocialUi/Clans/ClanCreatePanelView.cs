/*
 * Builds the scene tree of the founding form and attaches a ClanCreatePanel wired to its widgets.
 * Build makes each piece, catches its button, label or field through an out parameter, places it
 * by an anchor and an offset, and finally hands the widgets to the panel's properties. Choice,
 * Field and ArrowButton make the repeated pieces. The widgets of both modes, founding and editing,
 * are built together; the panel's DisplayInternal decides which are active.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.SocialUi.Common;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Clans;

/// <summary>
/// The founding form: the crest between its arrows, the background and affinity each on a row of arrows, the three
/// fields, then the price or the power still missing, and Found or Save.
/// </summary>
public static class ClanCreatePanelView
{
    public static readonly Vector2 PanelSize = new(1000, 1500);
    /// <summary>
    /// Leaves 50 on each side of the 1000 wide panel, the same margin that the power caption and
    /// its field use as their offsets.
    /// </summary>
    private const float Inner = 900;
    /// <summary>
    /// Equal to the height of a Choice row, so an arrow covers the row's full height; change the
    /// two together.
    /// </summary>
    private const float Arrow = 104;

    public static SceneObject Build()
    {
        var root = ClanViews.Screen(nameof(ClanCreatePanel), null, PanelSize, out var container, out var panel, out var close);

        var title = Ui.Text("UI.Clan.FormTitle", ThemeSizes.TitleSize, out _, box: new Vector2(Inner, 90)).Moved(new Vector2(0.5f, 1), new Vector2(0, -40));
        var crest = ClanCrest.Build(270, out var background, out var icon).Moved(new Vector2(0.5f, 1), new Vector2(0, -140));
        // The crest is 270 high from -140, so its middle lies at -275; an arrow 104 high from -224
        // has its middle at -276, level with it.
        var leftIcon = ArrowButton("Icons/sign_arrow_left", out var leftIconButton).Moved(new Vector2(0.5f, 1), new Vector2(-230, -224));
        var rightIcon = ArrowButton("Icons/sign_arrow_right", out var rightIconButton).Moved(new Vector2(0.5f, 1), new Vector2(230, -224));

        var backgroundRow = Choice("UI.Clan.Background", out var leftBackground, out var rightBackground, out var backgroundLabel).Moved(new Vector2(0.5f, 1), new Vector2(0, -430));
        var affinityRow = Choice("UI.Clan.Affinity", out var leftAffinity, out var rightAffinity, out var affinityLabel).Moved(new Vector2(0.5f, 1), new Vector2(0, -550));

        // Fields follow each other every 124 units, at -690, -814 and -938, so a taller field
        // means moving everything below it.
        var nameField = Field("UI.Clan.NameHint", out var name, ClanFounding.MaxTextLength).Moved(new Vector2(0.5f, 1), new Vector2(0, -690));
        var descriptionField = Field("UI.Clan.DescriptionHint", out var description, ClanFounding.MaxTextLength).Moved(new Vector2(0.5f, 1), new Vector2(0, -814));
        var powerCaption = Ui.Text("UI.Clan.Requirement", ThemeSizes.BodySize, out var powerCaptionLabel, box: new Vector2(420, 104)).Moved(new Vector2(0, 1), new Vector2(50, -938));
        powerCaptionLabel.Align = HorizontalAlign.Left;
        var powerField = Ui.TextField("UI.Clan.RequirementHint", out var power, 460).Moved(new Vector2(1, 1), new Vector2(-50, -938));
        // Fifteen digits stay far below the largest long, about 9.2 quintillion, so a typed number
        // can't overflow in ClanFounding.Requirement and turn into 0.
        power.CharacterLimit = 15;

        // Caption and price share one row object, which the panel receives as CostContainer and
        // hides as a whole when editing.
        var cost = Ui.Row(ThemeSizes.Gap,
            Ui.Text("UI.Clan.Cost", ThemeSizes.BodySize, out _, box: new Vector2(220, 72)),
            Ui.Pill("Icons/sc_icon", out var costLabel, 300));
        cost.Moved(new Vector2(0.5f, 1), new Vector2(0, -1080));
        // Takes the place of the Found button for a player who is too weak. The caption is fixed
        // here, while InitPanel writes the amount.
        var needPower = Ui.Surface("RequirePower", new Vector2(Inner, 96), Palette.Danger, ThemeStyles.Flat(30));
        needPower.GetComponent<Image>()!.RaycastTarget = false;
        needPower.Moved(new Vector2(0.5f, 1), new Vector2(0, -1176));
        var needText = Ui.Text("UI.Clan.NeedPower", ThemeSizes.BodySize - 2, out var needLabel, box: new Vector2(560, 80)).Moved(new Vector2(0, 0.5f), new Vector2(30, 2));
        needLabel.Align = HorizontalAlign.Left;
        needPower.Add(needText, Ui.Amount(PowerLabelView.Icon, out var needAmount, 260, 70).Moved(new Vector2(1, 0.5f), new Vector2(-30, 2)));

        // Found and Save are never shown together: DisplayInternal activates one of them, or
        // neither while power is lacking.
        var buttons = Ui.Row(ThemeSizes.Gap,
            Ui.Button("UI.Clan.Found", Tone.Confirm, out var create, width: 420),
            Ui.Button("UI.Clan.Save", Tone.Confirm, out var edit, width: 420));
        buttons.Moved(new Vector2(0.5f, 0), new Vector2(0, 50));

        panel.Add(title, crest, leftIcon, rightIcon, backgroundRow, affinityRow, nameField, descriptionField, powerCaption, powerField, cost, needPower, buttons);
        // The required properties make the compiler reject a missing widget, but not a swapped
        // pair: left and right buttons have the same type, so check them by eye.
        return root.With(new ClanCreatePanel
        {
            Container = container,
            ClanNameField = name,
            ClanDescriptionField = description,
            ClanPowerField = power,
            CreateCostLabel = costLabel,
            AffinityLabel = affinityLabel,
            Icon = icon,
            BackgroundIcon = background,
            CreateButton = create,
            EditButton = edit,
            CloseButton = close,
            LeftIconButton = leftIconButton,
            RightIconButton = rightIconButton,
            LeftAffinityButton = leftAffinity,
            RightAffinityButton = rightAffinity,
            LeftBackgroundButton = leftBackground,
            RightBackgroundButton = rightBackground,
            RequirePowerContainer = needPower,
            CostContainer = cost,
            BackgroundLabel = backgroundLabel,
            RequirePowerText = needAmount,
        });
    }

    private static SceneObject ArrowButton(string picture, out Button button) => Ui.IconButton(picture, Tone.Neutral, out button, Arrow);

    /// <summary>A parchment row with arrows at both ends and what is chosen between them.</summary>
    private static SceneObject Choice(string captionKey, out Button left, out Button right, out Label chosen)
    {
        // The caption, 36 high at the top, and the value, 56 high at the bottom, fill nearly all
        // of the 104, so larger text needs a higher row.
        var row = Ui.ParchmentRow(captionKey, new Vector2(Inner, 104));
        var caption = Ui.Text(captionKey, ThemeSizes.SmallSize, out var captionLabel, onParchment: true, box: new Vector2(600, 36)).Moved(new Vector2(0.5f, 1), new Vector2(0, -6));
        captionLabel.Color = Palette.InkSoft;
        // Starts empty; ShowChoices writes the chosen value through this label each time the form
        // opens or an arrow is pressed.
        var value = Ui.Text("", ThemeSizes.BodySize, out chosen, onParchment: true, box: new Vector2(600, 56)).Moved(new Vector2(0.5f, 0), new Vector2(0, 8));
        // The offsets of -8 and 8 push the arrows slightly past the ends of the row.
        var leftArrow = ArrowButton("Icons/sign_arrow_left", out left).Moved(new Vector2(0, 0.5f), new Vector2(-8, 4));
        var rightArrow = ArrowButton("Icons/sign_arrow_right", out right).Moved(new Vector2(1, 0.5f), new Vector2(8, 4));
        return row.Add(caption, value, leftArrow, rightArrow);
    }

    private static SceneObject Field(string hintKey, out TextField field, int limit)
    {
        var node = Ui.TextField(hintKey, out field, Inner);
        // The field accepts twice the limit, 240 for a MaxTextLength of 120. The cut to 120 is
        // left to ClanFounding.Clean, which trims first, so leading blanks don't use up the length
        // that is sent.
        field.CharacterLimit = limit * 2;
        field.Label.Literal = true;
        return node;
    }
}
