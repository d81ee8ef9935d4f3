using System.Globalization;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Combat.Fight;

/// <summary>
/// The fight timer of boss and competitive fights and its damage multiplier, shown on the combat HUD: a stage
/// marker and the multiplier as "x4.00". Ordinary campaign fights never start it, so they keep a multiplier of 1.
/// </summary>
public sealed class SuddenDeathPanel : SceneSingleton<SuddenDeathPanel>
{
    private bool counterStarted;
    private float currentCounter;
    private float shownMult = float.NaN;
    private int shownStage = -1;

    public required SceneObject[] Stages { get; init; }
    public required Label[] Mult { get; init; }

    public float DamageMult { get; private set; } = 1f;

    public void ResetCounter()
    {
        counterStarted = false;
        currentCounter = 0;
        DamageMult = 1f;
        shownStage = -1;
        foreach (var stage in Stages)
            stage.SetActive(false);
    }

    public void StartCounter()
    {
        ResetCounter();
        counterStarted = true;
    }

    protected override void AwakeSingleton() => ResetCounter();

    protected override void OnFrame()
    {
        if (counterStarted)
            TickSuddenDeath();
    }

    private void TickSuddenDeath()
    {
        currentCounter += App.Time.DeltaTime;
        if (currentCounter <= SuddenDeath.ACTIVATE_AT_COUNTER)
            return;
        DamageMult = SuddenDeath.DamageMult(currentCounter, PrestigeController.Instance.Level);
        if (DamageMult != shownMult)
        {
            shownMult = DamageMult;
            var text = string.Format(CultureInfo.InvariantCulture, "x{0:F2}", DamageMult);
            foreach (var label in Mult)
                label.Text = text;
        }
        var stage = SuddenDeath.Stage(currentCounter);
        if (stage == shownStage)
            return;
        shownStage = stage;
        for (var i = 0; i < Stages.Length; i++)
            Stages[i].SetActive(i == stage);
    }
}
