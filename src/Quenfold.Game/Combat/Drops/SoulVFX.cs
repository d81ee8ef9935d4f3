using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Shell.Audio;

namespace Quenfold.Game.Combat.Drops;

/// <summary>The boss soul a won fight drops: it pops up where the enemy stood and stays until the player has given it away.</summary>
public sealed class SoulVFX : Component
{
    private Vector3 startPos;

    public bool IsShown => Owner.ActiveSelf;

    public void Show()
    {
        Owner.SetActive(true);
        LootVFX.LootSFX.Play(Owner, null, LootVFX.NoPanelOpen);
        App.Tweens.Cancel(Owner);
        Owner.Transform.LocalScale = Vector3.Zero;
        App.Tweens.Scale(Owner.Transform, 1, LootVFX.EntranceSeconds).SetEase(Ease.OutExpo);
        Owner.Transform.Position = startPos;
        App.Tweens.Move(Owner.Transform, startPos + Vector3.UnitY, LootVFX.EntranceSeconds).OnComplete(() =>
            App.Tweens.Move(Owner.Transform, startPos, LootVFX.EntranceSeconds).SetEase(Ease.OutBounce));
    }

    public void Hide() => Owner.SetActive(false);

    protected override void OnCreate()
    {
        startPos = Owner.Transform.Position;
        Hide();
    }
}
