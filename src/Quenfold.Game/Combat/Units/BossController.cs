using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;

namespace Quenfold.Game.Combat.Units;

/// <summary>
/// A saga boss: a monster that fights with its own stats at its level alone, pays no gear drop (the saga's rewards
/// replace it) and laughs once, when its fight begins.
/// </summary>
public sealed class BossController : MonsterController
{
    public const string LaughSound = "evil_laugh";

    private bool playSFX;

    public override bool DoesRewardGearOnCompletion() => false;

    public override void UpdateEncounter()
    {
        base.UpdateEncounter();
        if (playSFX)
            return;
        playSFX = true;
        AudioController.Instance?.Play2DAudioClip(LaughSound, true);
    }

    public override ProfileInstance GenerateProfile() => MonsterStats.GenerateBossProfile(MonsterData, level);
}
