/*
 * Plays the loot die's roll and its smaller hops. Roll asks the live dice in turn to start
 * RollRoutine through PlayRoll; the routine tumbles through TumbleList, lands on the drawn rarity,
 * holds it and goes back to ShowNeutral. The roll field ties these together: it is set while a
 * roll runs, and whatever ends the roll clears it. The routine and the tweens both write
 * FaceParent's scale, so tweens on it are cancelled before a tumble.
 */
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
    /// <summary>
    /// Added to a scale of 1, so the die peaks at 1.25 times its size when the eased progress is
    /// one half.
    /// </summary>
    public const float TumbleSwell = 0.25f;
    public const float LandPunch = 1.5f;
    public const float LandPunchDuration = 0.25f;
    public const float LandedHold = 2.5f;
    public const string RollSound = "dice_roll";
    public const string LandSound = "dice_land";


    public const float RarityTextDuration = 1;
    public const float RarityTextFloatDistance = 60;

    private Routine? roll;
    private Tintable? rarityComponentTint;
    private Vector2 rarityTextStartPos;
    private bool rarityTextStartPosCached;

    public required SceneObject FaceParent { get; init; }
    public required SceneObject DefaultState { get; init; }
    public required SceneObject Bg { get; init; }

    /// <summary>The object whose picture takes the landed rarity's colour.</summary>
    public required Image BgColor { get; init; }
    public required Label RarityNameText { get; init; }

    /// <summary>Tinted in the landed rarity's colour, shown only while a rarity is up.</summary>
    public required SceneObject RarityComponent { get; init; }

    /// <summary>The rarity's name that rises and fades above the die as it lands.</summary>
    public required Label RarityText { get; init; }
    public SoundCue RollSFX { get; init; } = new(RollSound, 0);
    public SoundCue LandSFX { get; init; } = new(LandSound, 0);

    // Delayed cues of the running roll: a new roll or the icon going away silences them.
    private readonly List<int> pendingSounds = [];

    /// <summary>
    /// Stays true through the landed hold and while the gear choice panel is open, not just during
    /// the tumble.
    /// </summary>
    public bool IsRolling => roll is not null;

    /// <summary>Tumbles every shown die through the rarities it can reach and lands on the one drawn; one die sounds.</summary>
    public static void Roll(DiceOutcome outcome, string rarityId)
    {
        var sounded = false;
        // Iterates over a copy, since dice add and remove themselves from Live as they are
        // activated and deactivated.
        foreach (var icon in Live.ToList())
        {
            // Only a die that really starts uses up the sound: if the first is inactive and
            // returns false, the second is still asked to play it.
            if (icon.PlayRoll(outcome, rarityId, !sounded))
                sounded = true;
        }
    }

    /// <summary>The die was switched on or off, or a fight was won: every die gives a little hop.</summary>
    public static void PlayToggle()
    {
        foreach (var icon in Live.ToList())
        {
            if (icon.ToggleVFX is not { } effect)
                continue;
            // Off and on again, so an effect left on from the last toggle restarts.
            effect.SetActive(false);
            effect.SetActive(true);
            icon.App.Tweens.PunchScale(icon.FaceParent.Transform, new Vector3(1.25f, 1.25f, 1), LandPunchDuration);
        }
    }

    public bool PlayRoll(DiceOutcome outcome, string rarityId, bool playsSound)
    {
        if (outcome == DiceOutcome.None || !IsActiveAndEnabled)
            return false;
        StopRoutine(roll);
        SoundCue.Cancel(pendingSounds);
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
        Face.Owner.SetActive(false);
        Face.Color = Engine.Drawing.Color.White;
        Bg.SetActive(false);
        DefaultState.SetActive(true);
        RarityComponent.SetActive(false);
        App.Tweens.Cancel(RarityText.Owner);
        RarityText.Owner.SetActive(false);
        RarityNameText.Owner.SetActive(false);
    }

    private void DeactivateRoll()
    {
        StopRoutine(roll);
        roll = null;
        EndFlights();
    }

    /// <summary>The rarities a roll can show: the base one, then the level's from the lowest up, each once.</summary>
    public static List<RarityData> TumbleList()
    {
        var data = DataLoader.Instance;
        var ids = new List<string> { LootProgressionController.BaseRarity };
        var sorted = LootProgressionController.CurrentLevel.SortedRarities();
        for (var i = sorted.Count - 1; i >= 0; i--)
            ids.Add(sorted[i]);
        // The base rarity can appear in the level as well, so Distinct keeps its first place.
        // Empty ids and ids without data drop out, which can leave the list empty.
        return [.. ids.Where(id => !string.IsNullOrEmpty(id)).Distinct().Select(data.GetRarity).OfType<RarityData>()];
    }

    private IEnumerator<object?> RollRoutine(string rarityId, bool playsSound)
    {
        if (playsSound)
            RollSFX.Play(Owner, pendingSounds, null);
        App.Tweens.Cancel(FaceParent);
        RarityComponent.SetActive(false);
        App.Tweens.Cancel(RarityText.Owner);
        RarityText.Owner.SetActive(false);
        DefaultState.SetActive(false);
        Bg.SetActive(true);
        Face.Owner.SetActive(false);
        RarityNameText.Owner.SetActive(true);
        var tumble = TumbleList();
        var duration = LootProgressionConfig.Instance.TumbleDuration;
        var faces = LootProgressionConfig.Instance.TumbleFaceChanges;
        var elapsed = 0f;
        var first = true;
        // The clock advances inside the loop, so the first pass draws the start pose and the last
        // can overshoot the duration. A duration of zero skips the tumble and lands at once.
        while (elapsed < duration)
        {
            if (!first)
                elapsed += App.Time.DeltaTime;
            first = false;
            // Cubic ease-out: halfway through the time, e is 1 - 0.5 * 0.5 * 0.5 = 0.875, so faces
            // change fast at first and then slow down. The die then has 67.5 degrees left to turn
            // and a scale of about 1.1. The clamp holds e at 1 when the last step overshoots.
            var e = Math.Clamp(1 - MathF.Pow(1 - elapsed / duration, 3), 0, 1);
            // The product counts face changes and the remainder wraps round the list: with 12
            // changes and 5 rarities, e = 0.875 gives 10, which is entry 0.
            if (tumble.Count > 0)
                ShowRarity(tumble[(int)(e * faces) % tumble.Count]);
            FaceParent.Transform.LocalEulerAngles = new Vector3(0, 0, TumbleSpinDegrees * (1 - e));
            var swell = 1 + MathF.Sin(e * MathF.PI) * TumbleSwell;
            FaceParent.Transform.LocalScale = new Vector3(swell, swell, 1);
            yield return Wait.Frame;
        }
        // Needed when the loop was skipped, as an interrupted roll or punch may have left the die
        // turned or swollen.
        FaceParent.Transform.LocalEulerAngles = Vector3.Zero;
        FaceParent.Transform.LocalScale = Vector3.One;
        App.Tweens.PunchScale(FaceParent.Transform, new Vector3(LandPunch, LandPunch, 1), LandPunchDuration);
        Land(DataLoader.Instance.GetRarity(rarityId));
        if (playsSound)
            LandSFX.Play(Owner, pendingSounds, null);
        var held = 0f;
        // The result stays up for 2.5 seconds or until the gear choice panel opens, whichever
        // comes first; a missing panel counts as closed. If the panel is open, the next loop keeps
        // the rarity on show until it closes.
        while (held < LandedHold && GearChoicePanel.Instance?.IsOpen() != true)
        {
            held += App.Time.DeltaTime;
            yield return Wait.Frame;
        }
        while (GearChoicePanel.Instance?.IsOpen() == true)
            yield return Wait.Frame;
        // Cleared before ShowNeutral, which would otherwise stop the very routine that is calling
        // it.
        roll = null;
        ShowNeutral();
    }

    public string ShownRarity { get; private set; } = "";

    private void ShowRarity(RarityData rarity)
    {
        ShownRarity = rarity.Id;
        RarityNameText.Text = rarity.Name;
        RarityNameText.Color = Engine.Drawing.Color.White;
        BgColor.Color = RarityTint(rarity);
    }

    /// <summary>The die comes to rest on the rarity: its colour, its tinted parts, and its name floating up; a missing rarity hides them.</summary>
    private void Land(RarityData? rarity)
    {
        Face.Owner.SetActive(false);
        RarityNameText.Owner.SetActive(rarity is not null);
        RarityComponent.SetActive(rarity is not null);
        if (rarity is null)
            return;
        ShowRarity(rarity);
        var tint = RarityTint(rarity);
        (rarityComponentTint ??= new Tintable(RarityComponent)).Apply(tint);
        var rect = RarityText.Owner.GetComponent<RectTransform>()!;
        // The resting place is read only at the first landing, because a later one can find the
        // text still part-way up its float.
        if (!rarityTextStartPosCached)
            (rarityTextStartPos, rarityTextStartPosCached) = (rect.AnchoredPosition, true);
        App.Tweens.Cancel(RarityText.Owner);
        rect.AnchoredPosition = rarityTextStartPos;
        RarityText.Text = rarity.Name;
        RarityText.Color = tint;
        RarityText.Owner.SetActive(true);
        var group = RarityText.Owner.GetComponent<TransparencyGroup>() ?? RarityText.Owner.AddComponent(new TransparencyGroup { BlocksPointer = false });
        var half = RarityTextDuration / 2;
        // Fades in over the first 0.5 seconds and out over the next 0.5, while the text climbs 60
        // units across the full second.
        App.Tweens.Value(RarityText.Owner, 0f, 1f, half, a => group.Alpha = a);
        App.Tweens.Value(RarityText.Owner, 1f, 0f, half, a => group.Alpha = a).SetDelay(half).OnComplete(() => RarityText.Owner.SetActive(false));
        App.Tweens.Value(RarityText.Owner, rarityTextStartPos, rarityTextStartPos + new Vector2(0, RarityTextFloatDistance), RarityTextDuration, p => rect.AnchoredPosition = p);
    }
}
