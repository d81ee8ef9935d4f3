using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.HeroesUi.Heroes;

/// <summary>A hero of the roster as a card: face, level, stars, power, whether it fights, greyed while locked.</summary>
public sealed class HeroCard : Component
{
    private bool showEquipped;

    public required Button Button { get; init; }
    public required Image Icon { get; init; }
    public required Label LevelLabel { get; init; }
    public required Label PowerLabel { get; init; }
    public required SceneObject[] Stars { get; init; }
    public required SceneObject EquippedTag { get; init; }
    public required SceneObject LockedState { get; init; }
    public required TransparencyGroup Group { get; init; }

    public HeroProfileInstance? Hero { get; private set; }

    protected override void OnCreate() => Button.Clicked += OnClick;

    protected override void OnDestroyed()
    {
        Button.Clicked -= OnClick;
        Unsubscribe();
    }

    public void Init(HeroProfileInstance hero, bool showEquipped)
    {
        Unsubscribe();
        Hero = hero;
        this.showEquipped = showEquipped;
        Subscribe();
        RefreshUI();
    }

    public void Subscribe()
    {
        if (Hero is null)
            return;
        Unsubscribe();
        Hero.onUpgrade += RefreshUI;
        Hero.onStarUpgrade += RefreshUI;
    }

    public void RefreshUI()
    {
        if (Hero?.GetData() is not { } data)
            return;
        Icon.Picture = data.Profile;
        LevelLabel.Text = "Lvl " + (Hero.Level + 1);
        PowerLabel.Text = ConversionUtils.ToAA(Hero.GetDisplayPowerScore(), 2);
        for (var i = 0; i < Stars.Length; i++)
            Stars[i].SetActive(i <= Hero.StarLevel);
        LockedState.SetActive(!Hero.IsUnlocked);
        Group.Grey = !Hero.IsUnlocked;
        RefreshEquipped();
    }

    public void RefreshEquipped() => EquippedTag.SetActive(showEquipped && Hero is not null && PlayerDeckController.Instance.IsActive(Hero.HeroId));

    private void Unsubscribe()
    {
        if (Hero is null)
            return;
        Hero.onUpgrade -= RefreshUI;
        Hero.onStarUpgrade -= RefreshUI;
    }

    private void OnClick()
    {
        if (Hero is not null)
            HeroInfoPanel.Instance?.Display(Hero);
    }
}
