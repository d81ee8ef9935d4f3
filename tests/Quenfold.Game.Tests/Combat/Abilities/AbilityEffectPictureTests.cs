/*
 * Spawns ability effects in a grid, takes one picture and checks that each cell shows something
 * that stands out from the background. The recipes are split into two sets, one picture each. Cell
 * gives the world position for both the spawning and the sampling, so the two cannot drift apart.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Data.Registries;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Tests.Shell;

namespace Quenfold.Game.Tests.Combat.Abilities;

/// <summary>Every ability's effect, drawn where fights show them, each in its own cell of one picture.</summary>
public sealed class AbilityEffectPictureTests : IDisposable
{
    private const int Columns = 3;
    private const float CellWidth = 5f;
    private const float CellHeight = 5f;

    private readonly AbilityFixture fight = new();

    public void Dispose() => fight.Dispose();

    [Theory]
    [InlineData("ability_effects_own")]
    [InlineData("ability_effects_shared")]
    public void Every_effect_draws_in_its_own_colours(string set)
    {
        // The prefix decides the set, except for the trigger effect, which is kept out of the
        // first set and put in the second whatever its id looks like. Each recipe thus lands in
        // exactly one picture.
        var ids = AbilityEffects.Recipes.Keys.Where(id => id.StartsWith("ability_", StringComparison.Ordinal) == (set == "ability_effects_own")
            && id != Game.Combat.Abilities.BaseAbilityScriptable.TriggerEffect || set == "ability_effects_shared" && id == Game.Combat.Abilities.BaseAbilityScriptable.TriggerEffect).ToArray();
        var camera = new Camera();
        fight.Spawn("Camera", camera).Transform.Position = new Vector3(0, 0, -60);
        // Rounds up, so a part-filled last row counts: 7 effects in 3 columns give (7 + 2) / 3 = 3
        // rows.
        var rows = (ids.Length + Columns - 1) / Columns;
        var effects = StaticScriptable<VFXConfig>.Instance!;
        for (var i = 0; i < ids.Length; i++)
            effects.Spawn(ids[i], Cell(i, rows));
        // Gives the effects time to show something before the picture is taken.
        fight.RunSeconds(0.25);

        var image = ScreenPictures.Take(fight.Shell, set);

        // The corner pixel stands for the background, so no effect may reach that corner.
        var background = FrameCapture.PixelAt(image, 0, 0);
        for (var i = 0; i < ids.Length; i++)
        {
            var centre = camera.WorldToScreen(Cell(i, rows));
            var lit = 0;
            // Samples a 21 by 21 grid around the cell's centre, 6 pixels apart.
            for (var dx = -60; dx <= 60; dx += 6)
            {
                for (var dy = -60; dy <= 60; dy += 6)
                {
                    var x = Math.Clamp((int)(centre.X * image.Width / 1080f) + dx, 0, image.Width - 1);
                    // Screen y grows upwards while image rows run downwards, hence the flip; the
                    // centre is also scaled from 1080x1920 to the image's size. Clamping keeps
                    // samples near an edge inside the image.
                    var y = Math.Clamp(image.Height - 1 - (int)(centre.Y * image.Height / 1920f) + dy, 0, image.Height - 1);
                    var pixel = FrameCapture.PixelAt(image, x, y);
                    if (Math.Abs(pixel.R - background.R) + Math.Abs(pixel.G - background.G) + Math.Abs(pixel.B - background.B) > 60)
                        lit++;
                }
            }
            // At least four samples must differ, so a stray pixel or two does not pass for an
            // effect.
            Assert.True(lit > 3, ids[i] + " shows nothing");
        }
    }

    /// <summary>
    /// Centres the grid on the origin and fills it from the top left: with 3 rows, index 0 is at
    /// (-5, 5) and index 4 at (0, 0). The division index / Columns must stay in whole numbers, as
    /// it gives the row.
    /// </summary>
    private static Vector3 Cell(int index, int rows) =>
        new((index % Columns - (Columns - 1) / 2f) * CellWidth, ((rows - 1) / 2f - index / Columns) * CellHeight, -15);
}
