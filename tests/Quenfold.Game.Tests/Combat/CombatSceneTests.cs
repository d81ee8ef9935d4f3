/*
 * Checks how a view change, the camera move it starts and the blocking of the highlight controller
 * depend on one another, and when the parallax walk stands still. The constructor writes the team
 * pose into the config and spawns the highlight controller and the camera before a test builds its
 * scene. A test then calls ChangeView or sets a flag, steps the application by a chosen frame
 * time, and reads the camera, the reported views or the parallax value.
 */
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Shell.CameraRig;

namespace Quenfold.Game.Tests.Combat;

public sealed class CombatSceneTests : IDisposable
{
    private static readonly Vector3 TeamPose = new(0, 8, -12);
    private readonly CombatFixture fixture = new();
    private readonly Camera camera = new() { FieldOfView = 50 };
    private readonly List<View> views = [];

    public CombatSceneTests()
    {
        fixture.Config.EncounterMultyCameraPos = TeamPose;
        fixture.Config.EncounterMultyCameraRot = new Vector3(30, 0, 0);
        fixture.Spawn("Highlights", new CameraHighlightController());
        fixture.Spawn("Camera", camera, new CameraController { Camera = camera });
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Subscribes after the spawn, so the views list holds only what is raised from then on, in
    /// order.
    /// </summary>
    private CombatScene Scene(bool forceTeam = false)
    {
        var scene = new CombatScene { EncounterParent = new SceneObject(fixture.App, "Encounters"), ForceTeamBattles = forceTeam };
        fixture.Spawn("Combat", scene);
        scene.onChangeView += views.Add;
        return scene;
    }

    private static bool Blocked => CameraHighlightController.Instance!.IsAnimating();

    [Fact]
    public void The_team_view_moves_the_camera_while_holding_the_units_back_until_it_has_arrived()
    {
        var scene = Scene();

        scene.ChangeView(View.Team);
        Assert.Equal([View.Team], views);
        Assert.True(Blocked);
        // The view is reported at once, but the camera needs more than one frame of 0.2 and at
        // most two to arrive.
        fixture.App.Frame(0.2);
        Assert.True(Blocked);
        fixture.App.Frame(0.2);

        Assert.False(Blocked);
        Assert.Equal(TeamPose, camera.Transform.LocalPosition);
        Assert.Equal(30f, camera.Transform.LocalEulerAngles.X, 3);
        Assert.Equal(50f, camera.FieldOfView, 3);
    }

    /// <summary>
    /// The second move starts 0.1 into the first. If the move cut short kept its hold on the units,
    /// Blocked would still be true at the end.
    /// </summary>
    [Fact]
    public void A_move_cut_short_finishes_its_promise_and_the_new_one_still_holds_the_units()
    {
        var scene = Scene();
        scene.ChangeView(View.Team);
        fixture.App.Frame(0.1);

        scene.ChangeView(View.FirstPerson);
        Assert.True(Blocked);
        fixture.App.Frame(0.2);
        fixture.App.Frame(0.2);

        Assert.False(Blocked);
        Assert.Equal(Vector3.Zero, camera.Transform.LocalPosition);
        Assert.Equal([View.Team, View.FirstPerson], views);
    }

    [Fact]
    public void Asking_for_the_current_view_or_for_first_person_in_a_team_only_fight_does_nothing()
    {
        var scene = Scene(forceTeam: true);

        scene.ChangeView(View.FirstPerson);
        Assert.Empty(views);
        scene.ChangeView(View.Team);
        scene.ChangeView(View.Team);
        // Team is the current view by now, so only ForceTeamBattles can refuse this request.
        scene.ChangeView(View.FirstPerson);

        Assert.Equal([View.Team], views);
    }

    [Fact]
    public void The_walk_stops_while_a_fight_runs_or_the_camera_highlights()
    {
        var scene = Scene();
        var parallax = new ParallaxController();
        fixture.Spawn("Parallax", parallax);
        fixture.App.Frame(0.25);
        var walked = parallax.GetCurrentValue();
        Assert.True(walked > 0);

        scene.IsEncounterActive = true;
        fixture.App.Frame(0.25);
        Assert.Equal(walked, parallax.GetCurrentValue());

        // The encounter flag is cleared first, so that only the new blocker can hold the walk
        // still.
        scene.IsEncounterActive = false;
        CameraHighlightController.Instance!.AddBlocker(this);
        fixture.App.Frame(0.25);
        Assert.Equal(walked, parallax.GetCurrentValue());
    }
}
