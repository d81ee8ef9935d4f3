using System.Numerics;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.LootDie;

public sealed partial class LootProgressionIcon
{
    public const float TumbleSpinDegrees = 540;
    public const float TumbleSwell = 0.25f;
    public const float LandPunch = 1.5f;
    public const float LandPunchDuration = 0.25f;
    public const float LandedHold = 2.5f;
    public const string RollSound = "dice_roll";
    public const string LandSound = "dice_land";

    private Routine? roll;

    public required SceneObject FaceParent { get; init; }
    public required SceneObject DefaultState { get; init; }
    public required Image Bg { get; init; }
    public required Label RarityNameText { get; init; }

    public bool IsRolling => roll is not null;

    /// <summary>Tumbles every shown die through the rarities it can reach and lands on the one drawn; one die sounds.</summary>
    public static void Roll(DiceOutcome outcome, string rarityId)
    {
        var sounded = false;
        foreach (var icon in Live.ToList())
        {
            if (icon.PlayRoll(outcome, rarityId, !sounded))
                sounded = true;
        }
    }

    public bool PlayRoll(DiceOutcome outcome, string rarityId, bool playsSound)
    {
        if (outcome == DiceOutcome.None || !IsActiveAndEnabled)
            return false;
        StopRoutine(roll);
        roll = StartRoutine(RollRoutine(rarityId, playsSound));
        return true;
    }

    public void ShowNeutral()
    {
        StopRoutine(roll);
        roll = null;
        App.Tweens.Cancel(FaceParent);
        FaceParent.Transform.LocalEulerAngles = Vector3.Zero;
        FaceParent.Transform.LocalScale = Vector3.One;
        Bg.Owner.SetActive(false);
        DefaultState.SetActive(true);
        RarityNameText.Owner.SetActive(false);
    }

    private void DeactivateRoll()
    {
        StopRoutine(roll);
        roll = null;
    }

    /// <summary>The rarities a roll can show: the base one, then the level's from the lowest up, each once.</summary>
    public static List<RarityData> TumbleList()
    {
        var data = DataLoader.Instance;
        var ids = new List<string> { LootProgressionController.BaseRarity };
        var sorted = LootProgressionController.CurrentLevel.SortedRarities();
        for (var i = sorted.Count - 1; i >= 0; i--)
            ids.Add(sorted[i]);
        return [.. ids.Where(id => !string.IsNullOrEmpty(id)).Distinct().Select(data.GetRarity).OfType<RarityData>()];
    }

    private IEnumerator<object?> RollRoutine(string rarityId, bool playsSound)
    {
        if (playsSound)
            AudioController.Instance?.Play2DAudioClip(RollSound);
        App.Tweens.Cancel(FaceParent);
        DefaultState.SetActive(false);
        Bg.Owner.SetActive(true);
        RarityNameText.Owner.SetActive(true);
        var tumble = TumbleList();
        var duration = LootProgressionConfig.Instance.TumbleDuration;
        var faces = LootProgressionConfig.Instance.TumbleFaceChanges;
        var elapsed = 0f;
        var first = true;
        while (elapsed < duration)
        {
            if (!first)
                elapsed += App.Time.DeltaTime;
            first = false;
            var e = Math.Clamp(1 - MathF.Pow(1 - elapsed / duration, 3), 0, 1);
            if (tumble.Count > 0)
                ShowRarity(tumble[(int)(e * faces) % tumble.Count]);
            FaceParent.Transform.LocalEulerAngles = new Vector3(0, 0, TumbleSpinDegrees * (1 - e));
            var swell = 1 + MathF.Sin(e * MathF.PI) * TumbleSwell;
            FaceParent.Transform.LocalScale = new Vector3(swell, swell, 1);
            yield return Wait.Frame;
        }
        FaceParent.Transform.LocalEulerAngles = Vector3.Zero;
        FaceParent.Transform.LocalScale = Vector3.One;
        App.Tweens.PunchScale(FaceParent.Transform, new Vector3(LandPunch, LandPunch, 1), LandPunchDuration);
        if (DataLoader.Instance.GetRarity(rarityId) is { } landed)
            ShowRarity(landed);
        else
            RarityNameText.Owner.SetActive(false);
        if (playsSound)
            AudioController.Instance?.Play2DAudioClip(LandSound);
        var held = 0f;
        while (held < LandedHold && GearChoicePanel.Instance?.IsOpen() != true)
        {
            held += App.Time.DeltaTime;
            yield return Wait.Frame;
        }
        while (GearChoicePanel.Instance?.IsOpen() == true)
            yield return Wait.Frame;
        roll = null;
        ShowNeutral();
    }

    public string ShownRarity { get; private set; } = "";

    private void ShowRarity(RarityData rarity)
    {
        ShownRarity = rarity.Id;
        RarityNameText.Text = rarity.Name;
        Bg.Color = RarityColors.Face(RarityColors.FromIndex(Math.Clamp(rarity.Index, 0, (int)Rarity.Relic)));
    }
}
