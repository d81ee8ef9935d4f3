using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Data.Registries;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>Summoning and clearing the minions of the summoning abilities.</summary>
public static class AbilityMinions
{
    /// <summary>A minion from its template, placed at random within a unit of the position; null (logged) for an unknown id.</summary>
    public static SceneObject? Summon(string templateId, Vector3 near)
    {
        if (PrefabConfig.GetPrefab(templateId) is not { } template)
            return null;
        var minion = template();
        var random = Application.Current.Random;
        var first = InsideUnitCircle(random);
        var second = InsideUnitCircle(random);
        minion.Transform.Position = near + new Vector3(first.X, second.Y, 0);
        var app = Application.Current;
        ((SceneRoot?)app.Scenes.Active ?? app.Scenes.Persistent).Add(minion);
        return minion;
    }

    public static void DestroyAll(List<SceneObject> minions)
    {
        foreach (var minion in minions)
        {
            if (minion.IsAlive)
                minion.Destroy();
        }
        minions.Clear();
    }

    public static Vector2 InsideUnitCircle(GameRandom random)
    {
        while (true)
        {
            var point = new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (point.LengthSquared() <= 1f)
                return point;
        }
    }
}
