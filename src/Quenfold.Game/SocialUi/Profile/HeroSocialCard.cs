using System.Globalization;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Profile;

/// <summary>Another player's hero on his profile: portrait and level; selecting it shows the hero's gear.</summary>
public sealed class HeroSocialCard : Component
{
    public required Image Portrait { get; init; }
    public required Label Level { get; init; }
    public required SceneObject SelectedFrame { get; init; }
    public required Button Button { get; init; }

    public SocialHeroData? Hero { get; private set; }

    public void Init(SocialHeroData hero)
    {
        Hero = hero;
        Portrait.Picture = DataLoader.Instance.GetHero(hero.Id)?.Profile;
        Level.Text = Texts("UI.Label.LevelCounter", (hero.Level + 1).ToString(CultureInfo.InvariantCulture));
        SetSelected(false);
    }

    public void SetSelected(bool selected) => SelectedFrame.SetActive(selected);

    private static string Texts(string key, string value) => Shell.Utilities.Texts.Get(key, value);
}
