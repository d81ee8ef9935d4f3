/*
 * Builds the layer that holds the first-person hands and wires it to its controller. Build
 * registers a factory for each hand template, makes two animated rigs and a summoner picture that
 * starts empty, and gives them to a FirstPersonHeroController. A rig is only the moving frame; the
 * factories make the hand itself, with a PlayerHand that can tint it and place gear in it.
 */
using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Animation;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.FirstPerson;

/// <summary>
/// The two hand rigs at the bottom corners of the view, under every HUD, each playing the hands' state machine;
/// the hands themselves are templates made inside the rigs, one for the right, two for the left (holding or empty).
/// </summary>
public static class FirstPersonHeroView
{
    public const float HandSize = 430;
    public const float SummonerSize = 560;
    private const string HandPictures = "Hands/";

    public static SceneObject Build()
    {
        RegisterHands(Application.Current);
        var right = Rig("Right hand", new Vector2(0.8f, 0.33f), out var rightAnimator);
        var left = Rig("Left hand", new Vector2(0.14f, 0.35f), out var leftAnimator);
        var summoner = Ui.Picture("", new Vector2(SummonerSize, SummonerSize), out var summonerHand);
        summoner.Name = "Summoner hand";
        summoner.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.3f), new Vector2(SummonerSize, SummonerSize));
        summonerHand.Picture = null;
        var hands = Ui.Node("Hands", Vector2.Zero);
        hands.GetComponent<RectTransform>()!.Stretch();
        // Later siblings draw over earlier ones, so the summoner hand covers both rigs.
        hands.Add(left, right, summoner);
        var controller = new FirstPersonHeroController
        {
            Container = hands,
            RightHandAnimator = rightAnimator,
            LeftHandAnimator = leftAnimator,
            SummonerHand = summoner,
            SummonHandSprite = summonerHand,
        };
        return Layers.Of(nameof(FirstPersonHeroController), DrawOrder.WorldWidgets, hands).With(controller);
    }

    /// <summary>
    /// Places the rig before adding HandPose, because HandPose takes its home from the anchored
    /// position when it is created and adds every animated offset to that home.
    /// </summary>
    private static SceneObject Rig(string name, Vector2 anchor, out Animator animator)
    {
        var rig = Ui.Node(name, new Vector2(HandSize, HandSize));
        rig.GetComponent<RectTransform>()!.Place(anchor, new Vector2(HandSize, HandSize));
        rig.AddComponent(new HandPose());
        rig.AddComponent(new AnimationListener());
        animator = rig.AddComponent(new Animator { Machine = HandRig.Machine });
        return rig;
    }

    /// <summary>The three hand templates, once for the whole run.</summary>
    private static void RegisterHands(Application app)
    {
        foreach (var (id, slot, holds) in new[]
        {
            (FirstPersonHeroController.RightHandPrefab, Slot.MainHand, true),
            (FirstPersonHeroController.LeftHandPrefab, Slot.OffHand, true),
            (FirstPersonHeroController.LeftHandUnarmedPrefab, Slot.OffHand, false),
        })
        {
            // Build can run more than once against the same application, so an id that is already
            // registered keeps its first factory.
            if (!app.Templates.Exists(id))
                app.Templates.Register(id, () => Hand(id, slot, holds));
        }
    }

    /// <summary>
    /// The id is the template name, the picture name under Hands/ and the key into the grip data,
    /// so all three must change together. Without holds, GearImage stays null and PlayerHand only
    /// tints the skin. Gear is added before the palm and so starts behind it, until PlayerHand.Hold
    /// reorders it.
    /// </summary>
    private static SceneObject Hand(string id, Slot slot, bool holds)
    {
        var root = Ui.Node(id, new Vector2(HandSize, HandSize));
        root.GetComponent<RectTransform>()!.Stretch();
        Image? gearImage = null;
        if (holds)
        {
            var gear = Ui.Picture("", new Vector2(HandSize, HandSize), out gearImage);
            gear.Name = "Gear";
            gearImage.Picture = null;
            root.Add(gear);
        }
        var palm = Ui.Picture(HandPictures + id, new Vector2(HandSize, HandSize), out var handImage);
        palm.Name = "Hand";
        root.Add(palm);
        return root.With(new PlayerHand { GearImage = gearImage, HandImages = [handImage], Slot = slot, GripName = id, HandSize = HandSize });
    }
}
