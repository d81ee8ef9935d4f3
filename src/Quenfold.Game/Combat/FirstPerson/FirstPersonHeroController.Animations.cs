using System.Numerics;
using Quenfold.Engine.Animation;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Data;
using Quenfold.Game.Data.Registries;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Combat.FirstPerson;

public sealed partial class FirstPersonHeroController
{
    /// <summary>Seconds of the summoner's rise, and of its hold before it goes.</summary>
    public const float SummonerSeconds = 0.2f;

    /// <summary>How far below its place the summoner's hand starts its rise.</summary>
    public const float SummonerDrop = 400;

    public const string HammerPicture = "Gear/Mainhand_hammer";
    public const string HammerSound = "forge_hammer";

    /// <summary>Seconds of a hammer stroke before the real gear comes back to the hand.</summary>
    public const float HammerSeconds = 0.6f;

    private Vector2? summonerHome;
    private bool summoning;

    /// <summary>Where a first-person hero's texts rise: ahead of the eyes, low and a little right, by the hands.</summary>
    public static Vector3 TextPoint()
    {
        if (CameraController.Instance?.Camera is not { } camera)
            return TextOffset;
        var eye = camera.Owner.Transform;
        return eye.Position + eye.Forward * TextOffset.Z + eye.Up * TextOffset.Y + eye.Right * TextOffset.X;
    }

    /// <summary>Right, up and ahead of the eyes, in world units.</summary>
    private static readonly Vector3 TextOffset = new(0.8f, -0.9f, 6);

    /// <summary>The heroes walk on: the hands, and the camera when it has a walk of its own, swing with the stride.</summary>
    public void RunningStart() => SetRunning(true);

    public void RunningStop() => SetRunning(false);

    /// <summary>A fight begins where the heroes stand.</summary>
    public void StartEncounter() => RunningStop();

    private void SetRunning(bool running)
    {
        RightHandAnimator.SetBool(HandRig.Running, running);
        LeftHandAnimator.SetBool(HandRig.Running, running);
        if (CameraAnimator(HandRig.Running) is { } camera)
            camera.SetBool(HandRig.Running, running);
    }

    private static Animator? CameraAnimator(string parameter) =>
        CameraController.Instance?.Owner.GetComponent<Animator>() is { } animator && animator.HasParameter(parameter) ? animator : null;

    /// <summary>The focused hero strikes: the weapon hand swings at the game's speed, and in first person the blow sparks ahead.</summary>
    public void AnimateAttack()
    {
        Strike();
        if (CombatScene.Instance?.ActiveView == View.Team)
            return;
        if (CameraAnimator(HandRig.Attack) is { } camera)
        {
            if (camera.HasParameter(HandRig.AttackSpeed))
                camera.SetFloat(HandRig.AttackSpeed, GameConfig.GameSpeed);
            camera.SetTrigger(HandRig.Attack);
        }
        if (StaticScriptable<VFXConfig>.Instance is { } effects)
            effects.Spawn(Units.ThirdPersonHeroController.AttackEffect, TextPoint());
    }

    private void Strike()
    {
        RightHandAnimator.SetFloat(HandRig.AttackSpeed, GameConfig.GameSpeed);
        RightHandAnimator.SetTrigger(HandRig.Attack);
    }

    /// <summary>Lowers both hands out of sight, once.</summary>
    public void HideAnimated()
    {
        if (IsHiddenAnimated)
            return;
        RightHandAnimator.SetTrigger(HandRig.Hide);
        LeftHandAnimator.SetTrigger(HandRig.Hide);
        IsHiddenAnimated = true;
    }

    /// <summary>Raises the lowered hands again.</summary>
    public void ShowAnimated()
    {
        if (!IsHiddenAnimated)
            return;
        RightHandAnimator.SetTrigger(HandRig.Show);
        LeftHandAnimator.SetTrigger(HandRig.Show);
        IsHiddenAnimated = false;
    }

    /// <summary>One stroke of the forge's hammer in the right hand; the real gear comes back after it.</summary>
    public void AnimateHammer()
    {
        if (RightHand?.GetComponent<PlayerHand>() is not { } hand)
            return;
        hand.HoldPicture(HammerPicture, Slot.MainHand);
        Strike();
        if (!SceneCache.Instance.IsAnyPanelOpen)
            AudioController.Instance?.Play2DAudioClip(HammerSound);
        App.Tweens.DelayedCall(Owner, HammerSeconds, () => UpdateHand(Slot.MainHand));
    }

    /// <summary>The boss summon begins: the hero's hands fall away, and the summoner's hand rises in their place.</summary>
    public void ShowSummoner(string handPicture)
    {
        summoning = true;
        RightHandAnimator.SetTrigger(HandRig.Death);
        LeftHandAnimator.SetTrigger(HandRig.Death);
        RightHand?.SetActive(false);
        LeftHand?.SetActive(false);
        var rect = SummonerHand.GetComponent<RectTransform>()!;
        summonerHome ??= rect.AnchoredPosition;
        var home = summonerHome.Value;
        SummonHandSprite.Picture = handPicture;
        App.Tweens.Cancel(SummonerHand);
        App.Tweens.DelayedCall(SummonerHand, SummonerSeconds, () =>
        {
            SummonerHand.SetActive(true);
            App.Tweens.Value(SummonerHand, home - new Vector2(0, SummonerDrop), home, SummonerSeconds, p => rect.AnchoredPosition = p)
                .SetEase(Engine.Tweens.Ease.OutBack);
        });
    }

    /// <summary>The boss has come: the summoner's hand holds a moment, then goes, and the hero's hands come back.</summary>
    public void HideSummoner()
    {
        if (!summoning || !SummonerHand.IsAlive)
            return;
        summoning = false;
        var rect = SummonerHand.GetComponent<RectTransform>()!;
        var home = summonerHome ?? rect.AnchoredPosition;
        App.Tweens.Cancel(SummonerHand);
        App.Tweens.DelayedCall(SummonerHand, SummonerSeconds, () =>
        {
            SummonerHand.SetActive(false);
            rect.AnchoredPosition = home;
            RightHandAnimator.SetTrigger(HandRig.Reload);
            LeftHandAnimator.SetTrigger(HandRig.Reload);
        });
    }
}
