using System.Globalization;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.Heroes;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.SocialUi.Profile;

/// <summary>
/// Another player's hero on his profile: portrait, name, level, stars and published power; selecting it shows the
/// hero's gear, and its info button the hero's stats.
/// </summary>
public sealed class HeroSocialCard : Component
{
    public required Image Portrait { get; init; }
    public required Label NameLabel { get; init; }
    public required Label Level { get; init; }
    public required Label PowerScore { get; init; }
    public required SceneObject[] Stars { get; init; }
    public required SceneObject SelectedFrame { get; init; }
    public required Button Button { get; init; }
    public required Button InfoButton { get; init; }

    public SocialHeroData? Hero { get; private set; }

    protected override void OnCreate() => InfoButton.Clicked += OnInfo;

    protected override void OnDestroyed() => InfoButton.Clicked -= OnInfo;

    public void Init(SocialHeroData hero)
    {
        Hero = hero;
        SetSelected(false);
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (Hero is null || DataLoader.Instance.GetHero(Hero.Id) is not { } data)
            return;
        NameLabel.Text = data.Name;
        Portrait.Picture = data.Profile;
        Level.Text = Texts.Get("UI.Label.LevelCounter", (Hero.Level + 1).ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < Stars.Length; i++)
            Stars[i].SetActive(i <= Hero.StarLevel);
        PowerScore.Text = ConversionUtils.ToAA(Hero.PowerScore, 2);
    }

    public void SetSelected(bool selected) => SelectedFrame.SetActive(selected);

    /// <summary>The hero's stats, worked out from the sheets at its published level and gear.</summary>
    public void OnInfo()
    {
        if (Hero is not null && DataLoader.Instance.GetHero(Hero.Id) is not null)
            StatsInfoPanel.Instance?.Display(Hero);
    }
}
