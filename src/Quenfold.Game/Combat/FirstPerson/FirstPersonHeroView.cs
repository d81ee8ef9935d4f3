using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.FirstPerson;

/// <summary>The two hands at the bottom corners of the view, under every HUD.</summary>
public static class FirstPersonHeroView
{
    public const float HandSize = 430;
    public const float SummonerSize = 560;

    public static SceneObject Build()
    {
        var right = Hand("Right hand", new Vector2(0.8f, 0.33f), out var rightHand);
        var left = Hand("Left hand", new Vector2(0.14f, 0.35f), out var leftHand);
        var summoner = Ui.Picture("", new Vector2(SummonerSize, SummonerSize), out var summonerHand);
        summoner.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.3f), new Vector2(SummonerSize, SummonerSize));
        summonerHand.Picture = null;
        summoner.SetActive(false);
        var hands = Ui.Node("Hands", Vector2.Zero);
        hands.GetComponent<RectTransform>()!.Stretch();
        hands.Add(left, right, summoner);
        var controller = new FirstPersonHeroController { Container = hands, Right = rightHand, Left = leftHand, SummonerHand = summonerHand };
        return Layers.Of(nameof(FirstPersonHeroController), DrawOrder.WorldWidgets, hands).With(controller);
    }

    private static SceneObject Hand(string name, Vector2 anchor, out FirstPersonHeroController.HeldHand hand)
    {
        var root = Ui.Node(name, new Vector2(HandSize, HandSize));
        root.GetComponent<RectTransform>()!.Place(anchor, new Vector2(HandSize, HandSize));
        var gear = Ui.Picture("", new Vector2(HandSize, HandSize), out var gearImage);
        var palm = Ui.Picture("", new Vector2(HandSize, HandSize), out var handImage);
        gearImage.Picture = handImage.Picture = null;
        root.Add(gear, palm);
        hand = new FirstPersonHeroController.HeldHand { HandImage = handImage, GearImage = gearImage, HandSize = HandSize };
        return root;
    }
}
