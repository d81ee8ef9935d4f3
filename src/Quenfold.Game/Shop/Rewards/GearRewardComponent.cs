using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shop.Rewards;

/// <summary>
/// The reward cell of a gear type or an item: its picture on its rarity's colour, with a level or an amount under
/// it. A press hands the gear type to whoever set the cell up.
/// </summary>
public sealed class GearRewardComponent : Component
{

    private Action<GearTypeData>? onClick;

    public required CardView Cell { get; init; }
    public required Button Button { get; init; }

    public GearTypeData? GearData { get; private set; }

    public void Setup(GearTypeData gear, Action<GearTypeData>? click) => Show(gear, "", click);

    /// <summary>The level is 0-based and shown from 1.</summary>
    public void Setup(GearTypeData gear, int level, Action<GearTypeData>? click) => Show(gear, Texts.Level(level + 1), click);

    /// <summary>An item cell: an icon of the icon folder on a colour of its own, and a text such as "+250".</summary>
    public void Setup(string image, Color backgroundColor, string text)
    {
        Cell.Show(IconNames.Picture(image), Theme.Rarity.Common, text);
        Cell.Face.Color = backgroundColor;
    }

    public void OnClick()
    {
        if (GearData is { } gear && onClick is { } click)
            click(gear);
    }

    protected override void OnCreate() => Button.Clicked += OnClick;

    private void Show(GearTypeData gear, string level, Action<GearTypeData>? click)
    {
        GearData = gear;
        onClick = click;
        var rarity = DataLoader.Instance.GetRarity(gear.Rarity)?.Index ?? 0;
        Cell.Show(gear.Image, RarityColors.FromIndex(Math.Clamp(rarity, 0, (int)Theme.Rarity.Relic)), level);
    }
}
