using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Data;

namespace Quenfold.Game.Shell.Motion;

/// <summary>
/// Dresses a figure at random from the tuning asset's bodies, hairs and heads, one of each under its container.
/// Undressed, the body takes the head's colouring: bare skin.
/// </summary>
public sealed class BodyContainerPick : Component
{
    private Color bodyMaterial = Color.White;
    private Color faceMaterial = Color.White;

    public required SceneObject BodyContainer { get; init; }
    public required SceneObject HairContainer { get; init; }
    public required SceneObject HeadContainer { get; init; }

    public SceneObject? BodyInstance { get; private set; }
    public SceneObject? HairInstance { get; private set; }
    public SceneObject? HeadInstance { get; private set; }

    /// <summary>The tuning asset dressed from; the shipped one when not set.</summary>
    public GameConfig? GameConfig { get; set; }

    public void SetNaked(bool naked)
    {
        if (BodyInstance?.GetComponent<Sprite>() is { } body)
            body.Tint = naked ? faceMaterial : bodyMaterial;
    }

    protected override void OnCreate()
    {
        GameConfig ??= App.Services.Find<GameConfig>();
        if (GameConfig is null)
            return;
        BodyInstance = Pick(GameConfig.Bodies, BodyContainer, "Body");
        HairInstance = Pick(GameConfig.Hairs, HairContainer, "Hair");
        HeadInstance = Pick(GameConfig.Heads, HeadContainer, "Head");
        bodyMaterial = BodyInstance?.GetComponent<Sprite>()?.Tint ?? Color.White;
        faceMaterial = HeadInstance?.GetComponent<Sprite>()?.Tint ?? Color.White;
    }

    private SceneObject? Pick(string[] pictures, SceneObject container, string name)
    {
        if (pictures.Length == 0)
            return null;
        var part = new SceneObject(App, name).With(new Sprite { Picture = pictures[App.Random.Range(0, pictures.Length)] });
        part.SetParent(container);
        return part;
    }
}
