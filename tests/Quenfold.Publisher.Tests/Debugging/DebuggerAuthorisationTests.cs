/*
 * Opens the debugger against a publisher fixture whose remote configuration and debugger view are
 * the two fakes below. The configuration decides whether an authorisation item is found and which
 * device it names, and the view records whether a menu or a refusal came back.
 */
using Quenfold.Publisher.Debugging;

namespace Quenfold.Publisher.Tests.Debugging;

/// <summary>Outside a development build, only a loaded configuration that names this device opens the debugger.</summary>
public sealed class DebuggerAuthorisationTests
{
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void The_debugger_opens_only_for_a_device_the_configuration_names(bool carriesItem, bool namesThisDevice, bool opens)
    {
        var remote = new Authorisation(carriesItem);
        using var publisher = new PublisherFixture(remoteConfig: remote);
        var view = new RecordingView();
        publisher.Services.DebuggerView = view;
        // The device id exists only once the fixture is built, so the list is filled afterwards;
        // the provider hands out this same Item, so the late entry is seen.
        remote.Item.devices.Add(namesThisDevice ? publisher.Services.Identity.DeviceId : "another-device");

        Debugger.TryOpen(publisher.App);

        Assert.Equal(opens, view.Menus == 1);
        Assert.Equal(opens ? null : Debugger.VersionTooLow, view.Refusal);
    }

    private sealed class Authorisation(bool carriesItem) : IRemoteConfigProvider
    {
        public ZindleDebuggerAuthorization Item { get; } = new();

        /// <summary>
        /// Without the item the caller gets a new, empty T, so the first case is refused whatever
        /// Item lists.
        /// </summary>
        public T GetItemOrDefault<T>() where T : class, new() => carriesItem && Item is T item ? item : new T();

        public bool HasItem<T>() where T : class, new() => carriesItem && typeof(T) == typeof(ZindleDebuggerAuthorization);
    }

    private sealed class RecordingView : IDebuggerView
    {
        public int Menus { get; private set; }
        public string? Refusal { get; private set; }

        public void ShowMenu(IReadOnlyList<CustomDebugger> screens) => Menus++;
        public void ShowRefusal(string message) => Refusal = message;
        public void Open(CustomDebugger screen) { }
    }
}
