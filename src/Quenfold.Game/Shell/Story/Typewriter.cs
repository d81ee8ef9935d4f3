namespace Quenfold.Game.Shell.Story;

/// <summary>
/// A text typed out one character per <see cref="CharacterDelay"/>, with a key click due every third character's
/// worth of time. The click keeps its rhythm from one page to the next unless <see cref="Reset"/> clears it.
/// </summary>
public sealed class Typewriter(float characterDelay)
{
    private float characterTimer;
    private float clickTimer;

    public float CharacterDelay { get; } = characterDelay;
    public int Visible { get; private set; }
    public int Length { get; private set; }
    public bool Typing => Visible < Length;

    /// <summary>Starts a new text of <paramref name="length"/> characters from its first.</summary>
    public void Begin(int length)
    {
        Length = length;
        Visible = 0;
        characterTimer = 0;
    }

    public void Reset()
    {
        Begin(0);
        clickTimer = 0;
    }

    public void Complete() => Visible = Length;

    /// <summary>Moves on by <paramref name="delta"/> seconds, at most one character; true when a click is due.</summary>
    public bool Step(float delta)
    {
        if (!Typing)
            return false;
        characterTimer += delta;
        clickTimer += delta;
        if (characterTimer > CharacterDelay)
        {
            characterTimer = 0;
            Visible++;
        }
        if (clickTimer <= 3 * CharacterDelay)
            return false;
        clickTimer = 0;
        return true;
    }
}
