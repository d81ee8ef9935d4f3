namespace Quenfold.Game.Combat.Units;

/// <summary>The screen that asks whether to fight a hidden special monster or run; it registers itself in the application's services.</summary>
public interface ISpecialEncounterScreen
{
    void Display(MonsterController monster);
}
