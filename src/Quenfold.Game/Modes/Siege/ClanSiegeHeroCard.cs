/*
 * Shows one opposing hero and, on request, its slain state. Init comes first and stores whether
 * the hero died without showing it; AnimateDead, called later by the count-up, reveals the slain
 * layer with a sound and a flash.
 */
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Flashers;

namespace Quenfold.Game.Modes.Siege;

/// <summary>One of the opponent's heroes on the result panel, marked when the fight slew it.</summary>
public sealed class ClanSiegeHeroCard : Component
{
    public required Image Icon { get; init; }
    public required Image SlainIcon { get; init; }
    public required SceneObject SlainContainer { get; init; }

    private bool isDead;

    public bool IsDead() => isDead;

    public void Init(HeroProfileInstance? profile, bool isDead)
    {
        // A slot without a hero is hidden, and the count-up skips inactive cards.
        Owner.SetActive(profile is not null);
        this.isDead = isDead;
        if (profile is null)
            return;
        // Both portraits get the same picture, or none if the hero is not found.
        Icon.Picture = SlainIcon.Picture = DataLoader.Instance.GetHero(profile.HeroId)?.Profile;
        SlainContainer.SetActive(false);
    }

    public void AnimateDead()
    {
        SlainContainer.SetActive(isDead);
        if (!isDead)
            return;
        AudioController.Instance?.Play2DAudioClip("pop");
        UIFlasher.FlashAllUIRecursive(SlainIcon.Owner, Color.White, 0.5f, false);
    }
}
