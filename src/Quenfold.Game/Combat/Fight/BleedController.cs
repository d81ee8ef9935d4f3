using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Combat.Fight;

/// <summary>
/// The bleeds of the fight, in the order they were applied. Each ticks as a hit without a source, at the sudden-death
/// multiplier of the moment of the tick, and can kill.
/// </summary>
public sealed class BleedController : SceneSingleton<BleedController>
{
    public List<BleedEffect> activeBleeds { get; } = [];

    /// <summary>While an animated ability plays, bleeds neither age nor tick.</summary>
    public bool Pause { get; set; }

    public void ApplyBleed(long totalDamage, VirtualCombatant target)
    {
        if (totalDamage <= 0 || !target.HasLiveOrigin || target.Origin!.IsDead())
            return;
        activeBleeds.Add(new BleedEffect(totalDamage, target));
    }

    public void RemoveBleed(HPController controller) => activeBleeds.RemoveAll(e => e.target is null || e.target.Origin == controller);

    public bool IsBleeding(HPController hpController) => activeBleeds.Exists(e => e.target.Origin == hpController);

    public void ResetAllBleed() => activeBleeds.Clear();

    protected override void OnFrame()
    {
        if (Pause)
            return;
        var seconds = App.Time.DeltaTime * GameConfig.GameSpeed;
        for (var i = activeBleeds.Count - 1; i >= 0; i--)
        {
            // A killing tick can end the fight, and the fight's end clears every bleed while this walk runs.
            if (i >= activeBleeds.Count)
                continue;
            var effect = activeBleeds[i];
            if (effect.Age(seconds) is > 0 and var amount)
            {
                var damage = ModelMath.RoundToLong(amount * (double)(SuddenDeathPanel.Instance?.DamageMult ?? 1f));
                effect.target.Origin!.Hit(damage, null);
                effect.target.BleedReceived(damage);
            }
            if (i < activeBleeds.Count && activeBleeds[i] == effect && effect.IsOver)
                activeBleeds.RemoveAt(i);
        }
    }
}
