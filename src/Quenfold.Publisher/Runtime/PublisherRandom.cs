using Quenfold.Engine;

namespace Quenfold.Publisher.Runtime;

/// <summary>
/// The publisher's own random stream, seeded from the host's seed: ids and ads never draw on the game's generator,
/// and a seeded headless run still repeats.
/// </summary>
public static class PublisherRandom
{
    private const int StreamSalt = 0x5EED_0B0E;

    public static Random Of(Application app) => app.Services.Get(() => new PublisherRandomStream(new Random(app.Host.RandomSeed ^ StreamSalt))).Random;

    private sealed record PublisherRandomStream(Random Random);
}
