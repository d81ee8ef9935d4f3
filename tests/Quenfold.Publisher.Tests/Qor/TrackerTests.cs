/*
 * Follows events from Brixel through the tracker's files on disk to the local gateway and back to
 * an empty folder. Custom tracks events, Run moves the host's clock so that the five-second send
 * tick comes round, and the tests then compare the gateway's records with the files left.
 * ForcedStatus makes the gateway refuse posts, which shows the back-off and the dropping of
 * rejected files. Tests about earlier runs use fixtures on a folder of their own.
 */
using System.Net;
using Newtonsoft.Json.Linq;
using Quenfold.Publisher.Qor;

namespace Quenfold.Publisher.Tests.Qor;

public sealed class TrackerTests : IDisposable
{
    /// <summary>
    /// Sets the file limit to 50, the number on which the test of full files relies.
    /// </summary>
    private readonly PublisherFixture publisher = new(configure: settings => settings.AnalyticsConfig.maxNumberOfEventsPerFile = 50);

    public void Dispose() => publisher.Dispose();

    /// <summary>
    /// The property has the same name as the static class, so the class needs its full name here.
    /// </summary>
    private TrackerState Tracker => Quenfold.Publisher.Qor.Tracker.Of(publisher.App);

    private void Custom(int count)
    {
        for (var i = 0; i < count; i++)
            Brixel.TrackCustomEventWithContext("prestige", new() { ["i"] = i });
    }

    [Fact]
    public void Events_reach_the_gateway_once_each_and_the_event_folder_empties()
    {
        Custom(3);
        // One send period of five seconds and one more second for the post to finish and its file
        // to be deleted.
        publisher.Run(6);

        var gateway = publisher.Services.LocalGateway!;
        var custom = gateway.Records.Where(r => (string?)r["name"] == "prestige").ToList();
        Assert.Equal(3, custom.Count);
        Assert.All(custom, r => Assert.Equal(1, gateway.TimesReceived((string)r["id"]!)));
        Assert.Contains(gateway.Records, r => (string?)r["name"] == "app_install");
        // Kept as sent: a time is the text that came, not a date read from it.
        Assert.All(custom, r => Assert.Equal(JTokenType.String, r["created_at"]!.Type));
        Assert.Empty(publisher.EventFiles());
        Assert.Equal(0, publisher.App.Log.ErrorCount);
    }

    /// <summary>
    /// The cases are an object instead of an array, plain text, an array cut short, and a
    /// well-formed array whose record has no signature. All must get the same answer and leave the
    /// kept records alone.
    /// </summary>
    [Theory]
    [InlineData("{\"id\": \"one\"}")]
    [InlineData("not json")]
    [InlineData("[1, 2")]
    [InlineData("[{\"id\": \"one\"}]")]
    public async Task The_gateway_refuses_a_body_that_is_not_an_array_of_signed_records(string body)
    {
        var gateway = publisher.Services.LocalGateway!;
        var kept = gateway.Records.Count;

        var answer = gateway.Receive(body, CancellationToken.None);
        // The answer needs the application's frames to complete, so the test runs them instead of
        // awaiting at once. The assert on completion comes first, so the later await cannot hang.
        for (var i = 0; i < 10 && !answer.IsCompleted; i++)
            publisher.Run(1);

        Assert.True(answer.IsCompletedSuccessfully, answer.Status + " " + answer.Exception?.ToString());
        Assert.Equal(HttpStatusCode.BadRequest, (await answer).StatusCode);
        Assert.Equal(kept, gateway.Records.Count);
    }

    [Fact]
    public void The_event_after_a_full_file_and_the_event_after_the_file_interval_open_new_files()
    {
        // With the timer stopped, no tick can close the file in between. SendEvents first puts
        // away the file with the events from the start, so counting begins in a new one.
        Tracker.StopTimer();
        Tracker.SendEvents();
        Custom(1);
        var first = Tracker.CurrentFilePath;
        // Brings the file to exactly 50 events, and the path must not change yet. The 51st event
        // opens a new file and puts the full one in the queue.
        Custom(49);
        Assert.Equal(first, Tracker.CurrentFilePath);
        var queued = Tracker.QueuedFiles;
        Custom(1);
        Assert.NotEqual(first, Tracker.CurrentFilePath);
        Assert.Equal(queued + 1, Tracker.QueuedFiles);

        var second = Tracker.CurrentFilePath;
        // Moves the clock without running frames. The second file holds one event, so only its age
        // can be the reason for a new file.
        publisher.Host.ManualClock.Advance(TimeSpan.FromSeconds(301));
        Custom(1);
        Assert.NotEqual(second, Tracker.CurrentFilePath);
    }

    [Fact]
    public void Failed_posts_back_off_to_every_eighth_tick_and_a_success_returns_to_every_tick()
    {
        var gateway = publisher.Services.LocalGateway!;
        gateway.ForcedStatus = HttpStatusCode.InternalServerError;
        Custom(1);
        var postedAtTick = new List<int>();
        for (var tick = 1; tick <= 18; tick++)
        {
            // After three refused posts the gateway accepts again, so the fourth post, eight ticks
            // after the third, is the one that succeeds. With a first post at tick t the others
            // fall at t+2, t+6 and t+14, which fits into 18 ticks.
            if (postedAtTick.Count == 3)
                gateway.ForcedStatus = null;
            var before = gateway.Posts;
            publisher.Run(5);
            if (gateway.Posts > before)
                postedAtTick.Add(tick);
        }
        Custom(1);
        publisher.Run(5);

        // Posts follow their tick by a frame: gaps of 2, 4 and 8 ticks, then every tick again.
        Assert.Equal([2, 4, 8], postedAtTick.Zip(postedAtTick.Skip(1), (a, b) => b - a).Take(3));
        Assert.Equal(0, Tracker.SuspendSending);
        Assert.Empty(publisher.EventFiles());
        Assert.Equal(2, gateway.Records.Count(r => (string?)r["name"] == "prestige"));
    }

    [Fact]
    public void An_unwritable_event_folder_is_logged_and_tracking_goes_on_once_it_is_back()
    {
        // Sends off what the start has written, so no event file is in use when the folder goes
        // away.
        Tracker.SendEvents();
        publisher.Run(0.5);
        var events = Path.Combine(publisher.Folder, "KestroAnalyticsSDK");
        Directory.Delete(events, recursive: true);
        // A plain file with the folder's name makes it impossible to create or write event files
        // there.
        File.WriteAllText(events, "in the way");

        Custom(1);
        publisher.Run(0.1);
        Assert.Null(Tracker.CurrentFilePath);
        Assert.Contains(publisher.Host.LogSink.Errors, e => e.Message.Contains("[Tracker]", StringComparison.Ordinal));

        File.Delete(events);
        Directory.CreateDirectory(events);
        Custom(1);
        Assert.NotNull(Tracker.CurrentFilePath);
        publisher.Run(6);
        // Two events were tracked, one while the folder was blocked and one after; exactly one of
        // them reaches the gateway.
        Assert.Single(publisher.Services.LocalGateway!.Records, r => (string?)r["name"] == "prestige");
    }

    [Fact]
    public void A_rejected_file_is_deleted_and_logged_and_never_retried()
    {
        var gateway = publisher.Services.LocalGateway!;
        gateway.ForcedStatus = HttpStatusCode.BadRequest;
        Custom(2);
        publisher.Run(6);

        Assert.Empty(publisher.EventFiles());
        Assert.Contains(publisher.Host.LogSink.Errors, e => e.Message.Contains("truncation_likely=False"));
        // A rejection is final but says nothing against the gateway, so it must not slow down
        // later posts as a server error would.
        Assert.Equal(0, Tracker.SuspendSending);
    }

    /// <summary>
    /// In the first case the last line lacks its closing brace, as after a write that was cut off;
    /// in the second both lines are whole records.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":\"a\"}\n{\"id\":\"b\"", true)]
    [InlineData("{\"id\":\"a\"}\n{\"id\":\"b\"}", false)]
    public void Truncation_is_likely_when_a_line_does_not_end_its_record(string lines, bool likely) =>
        Assert.Equal(likely, QorRejectedEventFileHandler.IsTruncationLikely(lines.Split('\n')));

    [Fact]
    public void Files_left_from_an_earlier_run_are_posted_unless_they_are_older_than_their_lifetime()
    {
        var folder = Directory.CreateTempSubdirectory("quenfold-publisher-").FullName;
        try
        {
            var events = Path.Combine(folder, "KestroAnalyticsSDK");
            Directory.CreateDirectory(events);
            var now = new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);
            // The file name carries the creation time in Unix milliseconds, and these names put
            // the files eight days and one day before the given time.
            File.WriteAllText(Path.Combine(events, $"events_{now.AddDays(-8).ToUnixTimeMilliseconds()}_1.json"), "{\"id\":\"old\"}\n");
            File.WriteAllText(Path.Combine(events, $"events_{now.AddDays(-1).ToUnixTimeMilliseconds()}_2.json"), "\n\n");
            using var restarted = new PublisherFixture(folder: folder);
            restarted.Run(6);

            var left = restarted.EventFiles().Select(Path.GetFileName).ToList();
            // The old file is gone and its record was not sent. The younger one is within its
            // lifetime but has only blank lines, and it is still there after the tick; this run's
            // own events have been posted by then.
            Assert.Single(left);
            Assert.EndsWith("_2.json", left[0]);
            Assert.DoesNotContain(restarted.Services.LocalGateway!.Records, r => (string?)r["id"] == "old");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Offline_events_wait_on_disk_and_arrive_after_a_restart_online()
    {
        var folder = Directory.CreateTempSubdirectory("quenfold-publisher-").FullName;
        try
        {
            using (var offline = new PublisherFixture(offline: true, folder: folder))
            {
                // The static call goes to the application entered last, which is the offline one
                // and not the class's own fixture.
                Brixel.TrackCustomEventWithContext("prestige", null);
                offline.Run(6);
                Assert.NotEmpty(offline.EventFiles());
                // Ends the run in the regular way before the scope and host are disposed, so that
                // the next fixture starts from what lies in the folder.
                offline.App.Quit();
            }
            using var online = new PublisherFixture(folder: folder);
            online.Run(6);

            Assert.Contains(online.Services.LocalGateway!.Records, r => (string?)r["name"] == "prestige");
            Assert.Empty(online.EventFiles());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Without_analytics_consent_nothing_is_recorded()
    {
        // Consent is refused after the services have started, so the check looks only for the
        // events tracked from here on and not for an empty gateway.
        publisher.Services.Consent.Set(ads: true, analytics: false);
        Custom(2);
        publisher.Run(6);

        Assert.DoesNotContain(publisher.Services.LocalGateway!.Records, r => (string?)r["name"] == "prestige");
    }
}
