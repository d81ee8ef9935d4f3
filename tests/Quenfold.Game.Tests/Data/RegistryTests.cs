/*
 * Checks two lookups by id: one picks among templates at random, the other spawns effects and
 * reuses those that are no longer active. Both run inside a ShellFixture, which supplies the log
 * and the frames in which a destroyed object goes away.
 */
using System.Numerics;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Data.Registries;
using Quenfold.Game.Tests.Shell;

namespace Quenfold.Game.Tests.Data;

public sealed class RegistryTests : IDisposable
{
    private readonly ShellFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_template_id_with_several_templates_gives_each_alike_and_a_missing_one_is_logged()
    {
        var names = new[] { "a", "b", "c" };
        new PrefabConfig { prefabs = [new() { id = "orc", prefabs = [.. names.Select(n => (Template)(() => new SceneObject(n)))] }] }.Initialize();
        // With three templates, 3000 draws should give about 1000 each. The spread is about 26, so
        // the allowed 150 either way is wide enough for chance not to fail the test.
        var counts = Enumerable.Range(0, 3000).GroupBy(_ => PrefabConfig.GetPrefab("orc")!().Name).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(names, counts.Keys.Order());
        Assert.All(counts.Values, c => Assert.InRange(c, 850, 1150));

        Assert.Null(PrefabConfig.GetPrefab("goblin"));
        Assert.Contains(PrefabConfig.MissingMessage + "goblin", game.Log(LogLevel.Error));
    }

    [Fact]
    public void Idle_effects_are_reused_playing_ones_are_not_and_every_101st_spawn_prunes_its_id()
    {
        var made = 0;
        var effects = new VFXConfig { map = [new() { id = "bleed", prefabs = [() => new SceneObject("bleed" + made++)] }, new() { id = "heal", prefabs = [() => new SceneObject("heal")] }] };
        effects.Initialize();

        var first = effects.Spawn("bleed", new Vector3(1, 2, 0));
        var second = effects.Spawn("bleed", Vector3.Zero);
        Assert.NotSame(first, second);
        // Switching an effect off is what marks it idle; the next spawn of its id takes it back
        // and moves it.
        first.SetActive(false);
        Assert.Same(first, effects.Spawn("bleed", new Vector3(5, 0, 0)));
        Assert.Equal(new Vector3(5, 0, 0), first.Transform.Position);

        second.Destroy();
        game.Run();
        // Three bleeds and these 97 heals make 100 spawns, so the next bleed is the 101st. The
        // first bleed is still playing and the second is destroyed, so a third has to be made.
        for (var i = 0; i < 97; i++)
            effects.Spawn("heal", Vector3.Zero).SetActive(false);
        Assert.Equal(2, made);
        effects.Spawn("bleed", Vector3.Zero);
        Assert.Equal(3, made);
        Assert.Throws<InvalidOperationException>(() => effects.Spawn("fire", Vector3.Zero));
    }
}
