using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Shell.Audio;

namespace Quenfold.Game.Combat.Units;

/// <summary>The saga boss's unit: it laughs once, when its fight begins.</summary>
public sealed class BossController : Component
{
    public const string LaughSound = "evil_laugh";

    private bool playSFX;

    protected override void OnFrame()
    {
        if (playSFX || CombatScene.Instance is not { IsEncounterActive: true, ActiveEncounter: { } active } || active.Owner != Owner.Parent)
            return;
        playSFX = true;
        AudioController.Instance?.Play2DAudioClip(LaughSound);
    }
}
