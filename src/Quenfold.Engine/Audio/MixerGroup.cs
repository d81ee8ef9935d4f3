namespace Quenfold.Engine.Audio;

/// <summary>An output group of the mixer, whose level is a named parameter in decibels (0 dB leaves it as it is).</summary>
public sealed class MixerGroup
{
    private float volumeDb;

    internal MixerGroup(string name, string volumeParameter)
    {
        Name = name;
        VolumeParameter = volumeParameter;
    }

    public string Name { get; }

    /// <summary>Name of the parameter that sets <see cref="VolumeDb"/>.</summary>
    public string VolumeParameter { get; }

    /// <summary>Level in decibels; <see cref="Decibels.Silence"/> or below mutes the group.</summary>
    public float VolumeDb
    {
        get => volumeDb;
        set
        {
            if (float.IsNaN(value))
                throw new ArgumentException($"Volume of group '{Name}' is not a number", nameof(value));
            volumeDb = MathF.Min(value, MaxDb);
            Gain = Decibels.ToGain(volumeDb);
        }
    }

    /// <summary>Loudest boost a group may take, so that a bad setting cannot blow the speakers.</summary>
    public const float MaxDb = 20f;

    /// <summary>The linear gain of <see cref="VolumeDb"/>, worked out when it is set rather than every frame.</summary>
    public float Gain { get; private set; } = 1f;

    public override string ToString() => Name;
}
