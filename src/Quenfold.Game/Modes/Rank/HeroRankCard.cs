/*
 * Shows one hero as a pick card and reports a single tap on it. Init binds the hero and the
 * callback, starts the delayed entry and calls RefreshUI, which writes the figures from the hero
 * and from the hit points RankModeController carries. OnCreate wires the button to Click, which
 * uses up the callback, so a further pick needs another Init.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Flashers;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Rank;

/// <summary>One hero offered for a pick: its portrait, stars, carried hit points, name, level and power. A tap picks it, once.</summary>
public sealed class HeroRankCard : Component
{
    public const int HeavyHapticMilliseconds = 40;
    public const float EntrySeconds = 0.4f;
    public const float EntryStagger = 0.3f;

    private Action<HeroProfileInstance>? clicked;

    public required Image Icon { get; init; }
    public required SceneObject Stars { get; init; }
    public required ProgressBar HealthBar { get; init; }
    public required Label HealthLabel { get; init; }
    public required Label NameLabel { get; init; }
    public Label? Level { get; init; }
    public required Label PowerScore { get; init; }
    public required Button Button { get; init; }

    public HeroProfileInstance? HeroProfile { get; private set; }

    public void Init(HeroProfileInstance? hero, Action<HeroProfileInstance>? action, int index, float panelFade)
    {
        Owner.SetActive(hero is not null);
        HeroProfile = hero;
        clicked = action;
        // The last entry may still wait or run when the card is set up again; cancelling before
        // the null check drops it for a hidden card too.
        App.Tweens.Cancel(Owner);
        if (hero is null)
            return;
        Icon.Picture = hero.GetData()?.Profile;
        var speed = Math.Max(0.01f, GameConfig.GameSpeed);
        Transform.LocalScale = Vector3.Zero;
        var started = false;
        // Card 2 with a panel fade of 0.2 at speed 2 waits (2 * 0.3 + 0.2) / 2 = 0.4 seconds and
        // grows for 0.2. The flash and the sound belong to the first step, so they come with the
        // card and not with Init.
        App.Tweens.Value(Owner, 0f, 1f, EntrySeconds / speed, s =>
        {
            if (!started)
            {
                started = true;
                UIFlasher.FlashAllUIRecursive(Owner, Engine.Drawing.Color.White, 0.5f, false);
                AudioController.Instance?.Play2DAudioClip("page_flip");
            }
            Transform.LocalScale = new Vector3(s);
        }).SetDelay((index * EntryStagger + panelFade) / speed).SetEase(Ease.OutBack);
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (HeroProfile is not { } hero)
            return;
        NameLabel.Text = hero.GetData()?.Name ?? hero.HeroId;
        if (Level is not null)
            Level.Text = Shell.Utilities.Texts.Level(hero.Level + 1);
        // The first star is lit from star level 0, so level 2 lights three.
        for (var k = 0; k < Stars.Children.Count; k++)
            Stars.Children[k].SetActive(hero.StarLevel >= k);
        var carried = RankModeController.Instance.GetPlayerHeroHealth(hero.HeroId);
        // At least 1, so that the bar's division below is never by zero.
        var full = Math.Max(1, hero.GetStatValue(Stat.Health, includeGear: true, includeTempStat: true));
        HealthBar.Value = (float)carried / full;
        HealthLabel.Text = ConversionUtils.ToAA(carried, 2);
        PowerScore.Text = ConversionUtils.ToAA(hero.GetDisplayPowerScore(null, false), 2);
    }

    protected override void OnCreate() => Button.Clicked += Click;

    private void Click()
    {
        if (clicked is not { } action || HeroProfile is not { } hero)
            return;
        // Cleared before the call, so a second tap finds nothing and an Init made by the action
        // keeps its new callback.
        clicked = null;
        Haptics.Of(App).Vibrate(HeavyHapticMilliseconds);
        action(hero);
    }
}
