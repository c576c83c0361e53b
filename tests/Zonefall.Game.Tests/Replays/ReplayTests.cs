/*
 * Records matches in a headless game, plays the tapes back and checks that playback repeats the
 * match, leaves the profile alone and survives storage. A recording comes from ticking a
 * ReplayFixture, closing it with Desk.RunEnding and taking Desk.Latest; ShortTape does this where
 * the content hardly matters. Playback starts with Desk.PlayNow or a button, and the viewer's
 * ShowFrame or the host's Tick then drives it. The storage tests turn tapes into bytes with
 * ReplayFile, spoil copies of them and read them back directly or through a ReplayShelf.
 */
using Xunit.Abstractions;
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.Platform;
using Zonefall.Engine.UI;
using Zonefall.Game.Profile;
using Zonefall.Game.Replays;

namespace Zonefall.Game.Tests.Replays;

public class ReplayTests(ITestOutputHelper output)
{
    /// <summary>
    /// Compares the State text of the recorded run with that of the replayed one. State prints its
    /// floats in round-trip form, so even a tiny drift in time or position makes the texts differ.
    /// </summary>
    [Theory]
    [InlineData("Game", 2, 4)]
    [InlineData("Tutorial", 0, 7)]
    public void AMatchPlayedBackInAnotherGameUnderEveryViewerControlEndsAsItWas(string scene, int tutorialStep, int seed)
    {
        // Both outlive the recording game, which is disposed before playback begins, so the second
        // run has the tape and not the first host to work from.
        MatchTape tape;
        string played;
        // The offset i * 7 % 5 - 2 repeats -2, 0, 2, -1, 1, so frames last from about 15.3 to 18.1
        // ms and average 1/60 s. The 2400 frames make 40 seconds.
        using (var game = new ReplayFixture(seed).Start(scene, tutorialStep))
        {
            // frames of uneven length, as a window gives them
            for (var i = 0; i < 2400; i++)
                game.Host.Tick(ReplayFixture.Frame + (i * 7 % 5 - 2) * 0.0007f);
            // Read before RunEnding, so the text describes the match right after its last ticked
            // frame.
            played = game.State();
            game.Desk.RunEnding();
            tape = game.Desk.Latest!;
        }
        Assert.Equal(scene, tape.Scene);
        // RunEnding closed this tape while its scene was still active; no load of another scene
        // did.
        Assert.False(tape.EndsBySceneChange);

        // The seed and the autopilot setting both differ from the recording game's, so the states
        // can agree only if playback takes them from the tape.
        using var again = new ReplayFixture(seed: 99, autoplay: false);
        again.Desk.PlayNow(tape);
        var viewer = again.Desk.Viewer!;
        var followedABot = false;
        var shown = 0;
        // The cap of 20000 turns a playback that never finishes into a failed assert below instead
        // of a hang. The counter rises before the body runs, so it starts at 1, and the keys
        // repeat every 97 frames: frame 205 is 2 * 97 + 11 and presses Right.
        while (!again.Desk.PlaybackOver && shown++ < 20000)
        {
            // the viewer tries everything: speeds, following the bots, pausing and skipping
            var key = (shown % 97) switch
            {
                5 => Key.Up,
                11 => Key.Right,
                17 => Key.Space,
                23 => Key.Space,
                31 => Key.Left,
                41 => Key.Down,
                53 => Key.F,
                61 => Key.Right,
                _ => Key.None,
            };
            if (key != Key.None)
                viewer.Input.SetKey(key, true);
            // The key goes down before this frame and up after it, so each press spans one shown
            // frame, and the next one has the key up.
            viewer.ShowFrame(ReplayFixture.Frame);
            if (key != Key.None)
                viewer.Input.SetKey(key, false);
            // Latched, because the viewer may be back on the player by the time playback ends.
            followedABot |= viewer.Followed is not null;
        }

        Assert.True(again.Desk.PlaybackOver);
        if (scene == "Game")
            Assert.True(followedABot, "no bot was ever followed");
        // the view is the match's own again before its state is read
        viewer.RestoreMatchView();
        Assert.Equal(played, again.State());
    }

    /// <summary>
    /// Drives the viewer through its own input, first by mouse and then by gamepad, and reads the
    /// effect from Speed, Paused and the desk.
    /// </summary>
    [Fact]
    public void TheBarsButtonsAnswerTheMouseAndItsKeysThePad()
    {
        var tape = ShortTape();
        using var game = new ReplayFixture(1, autoplay: false);
        game.Desk.PlayNow(tape);
        var viewer = game.Desk.Viewer!;
        viewer.ShowFrame(ReplayFixture.Frame);
        // The button is looked up after a first shown frame, and its centre is where the pointer
        // goes down and up.
        var faster = game.Host.Scenes.ActiveScene.Find("FASTER button")!.GetComponent<RectTransform>()!.ScreenRect.Center;

        viewer.Input.QueuePointer(new PointerEvent(PointerPhase.Down, EventSystem.MousePointerId, faster));
        viewer.ShowFrame(ReplayFixture.Frame);
        // Pressing alone changes nothing; the speed moves from 1 to 2 once the pointer is released
        // over the button.
        Assert.Equal(1f, viewer.Speed);
        viewer.Input.QueuePointer(new PointerEvent(PointerPhase.Up, EventSystem.MousePointerId, faster));
        viewer.ShowFrame(ReplayFixture.Frame);
        Assert.Equal(2f, viewer.Speed);

        // Two steps down lead from 2 to 0.25, so a step is not simply a halving, which would end
        // at 0.5.
        PadPress(viewer, Key.GamepadDpadDown);
        PadPress(viewer, Key.GamepadDpadDown);
        Assert.Equal(0.25f, viewer.Speed);
        PadPress(viewer, Key.GamepadA);
        Assert.True(viewer.Paused);
        // While paused the viewer still shows frames, but the count of match frames played must
        // stand still.
        var played = game.Desk.Playback.FramesPlayed;
        viewer.ShowFrame(ReplayFixture.Frame);
        Assert.Equal(played, game.Desk.Playback.FramesPlayed);
        // Leaving takes effect within the one frame PadPress shows: playback is off and the menu
        // is already the active scene.
        PadPress(viewer, Key.GamepadB);
        Assert.False(game.Desk.Playing);
        Assert.Equal("Main", game.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void TheCareerWindowsReplaysListWatchesTheRowPressed()
    {
        var tape = ShortTape();
        using var game = new ReplayFixture(1, autoplay: false);
        // The tape is on the shelf before the menu loads, so the list finds exactly one entry when
        // it opens.
        game.Desk.Shelf.Save(tape);
        game.Start("Main");
        game.Frames(300);
        var main = game.Host.Scenes.ActiveScene.FindObjectOfType<Zonefall.Game.Menu.Main>()!;
        main.OpenReplays(true);
        game.Frames(60);
        var list = game.Host.Scenes.ActiveScene.FindObjectOfType<ReplayList>()!;
        Assert.Single(list.Entries);

        list.WatchButtons[0]!.OnClick.Invoke();
        // The click only asks for the replay; this tick lets the scene change happen before it is
        // checked.
        game.Frames(1);

        Assert.True(game.Desk.Playing);
        Assert.Equal("Game", game.Host.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// Shows one viewer frame with the button down. The release is set after that frame, so two
    /// calls in a row show no frame with the button up between them.
    /// </summary>
    private static void PadPress(ReplayViewer viewer, Key button)
    {
        viewer.Input.SetKey(button, true);
        viewer.ShowFrame(ReplayFixture.Frame);
        viewer.Input.SetKey(button, false);
    }

    /// <summary>
    /// Guards against a replay paying twice. Playback runs on a store of its own, and the player's
    /// store must come back untouched when the desk is left.
    /// </summary>
    [Fact]
    public void ReplayOnTheResultsWindowPaysNothingAndWritesNothingToTheProfile()
    {
        var store = new CountingStore();
        using var game = new ReplayFixture(3, store: store).Start();
        // At 1/60 s a frame, 30000 frames allow the autopilot 500 seconds to finish its match.
        Assert.True(game.UntilResults(30000), "the match never ended");
        game.Frames(40);
        // Taken after 40 more frames, so what the results pay in that time belongs to the starting
        // amount.
        var coins = GlobalData.Coin;
        var results = game.Manager!.GameOverWindow!.Transform.GetChild(0);
        var button = results.Find(ReplayButton.Name)!.GameObject;
        Click(game, button);

        Assert.True(game.Desk.Playing);
        // Counted once playback is on, so the writes of the live match and of the click stay out
        // of the comparison.
        var writes = store.Writes;
        var matches = store.History.Count;
        while (!game.Desk.PlaybackOver)
            game.Host.Tick(ReplayFixture.Frame);

        // the match played back reached its results and paid them, into its own copy of the profile
        Assert.True(game.Manager!.isPlayerDead);
        // During playback the host's preferences are another store, whose history holds the single
        // match just replayed.
        Assert.NotSame(store, game.Host.Services.Preferences);
        Assert.Equal(1, game.Host.Services.Preferences.History.Count);
        Assert.Equal(writes, store.Writes);
        Assert.Equal(matches, store.History.Count);

        game.Desk.Leave();
        game.Frames(2);
        Assert.False(game.Desk.Playing);
        // The same instance must be back, not an equal copy, or later progress would be written to
        // a store that is thrown away.
        Assert.Same(store, game.Host.Services.Preferences);
        Assert.Equal("Main", game.Host.Scenes.ActiveScene.Name);
        Assert.Equal(coins, GlobalData.Coin);
    }

    /// <summary>
    /// Feeds the recorder noisy input and bounds the stored size. The autopilot is off, and the
    /// seeded Random makes each run send the same input.
    /// </summary>
    [Fact]
    public void AFiveMinuteMatchOfKeysMousePadAndUnevenFramesKeepsWellUnder100KB()
    {
        using var game = new ReplayFixture(2, autoplay: false).Start();
        var random = new Random(5);
        // no key that presses a window's button: the match is to last its five minutes
        Key[] keys = [Key.A, Key.D, Key.W, Key.S, Key.K, Key.E, Key.R, Key.H, Key.Digit1, Key.Digit2, Key.M, Key.Left, Key.Right];
        var input = game.Host.Input;
        var mouse = new System.Numerics.Vector2(640f, 360f);
        // 5 * 60 seconds at 60 frames each are 18000 frames; their lengths vary by up to 1 ms
        // around 1/60 s.
        const int frames = 5 * 60 * 60;
        for (var i = 0; i < frames; i++)
        {
            // Each change sets a random key up or down, so a key can stay held over many changes,
            // and some changes repeat the state it already has.
            if (i % 13 == 0)
                input.SetKey(keys[random.Next(keys.Length)], random.Next(2) == 0);
            // the mouse moves on most frames, by whole pixels as a window reports it
            if (random.Next(3) > 0)
            {
                // Moves by up to 9 pixels on each axis and is clamped to a 1280 by 720 screen, so
                // the position stays in whole pixels.
                mouse = System.Numerics.Vector2.Clamp(mouse + new System.Numerics.Vector2(random.Next(-9, 10), random.Next(-9, 10)), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(1279f, 719f));
                input.MousePosition = mouse;
            }
            if (i % 29 == 0)
                input.SetAxis(GamepadAxis.LeftX, (float)(random.NextDouble() * 2 - 1));
            game.Host.Tick((float)(1.0 / 60 + (random.NextDouble() - 0.5) * 0.002));
        }
        game.Desk.RunEnding();
        var tape = game.Desk.Latest!;
        // Each tick must have been recorded; a match that ended early would give a small file and
        // prove little.
        Assert.Equal(frames, tape.FrameCount);
        var size = ReplayFile.Write(tape).Length;

        output.WriteLine($"a five-minute match: {size} bytes ({size / 1024.0:F1} KB), {tape.Frames.Length} bytes of frames before compression");
        // The limit is two thirds of 100 KB, 68266 bytes in whole numbers, or about 3.8 bytes for
        // each of the 18000 frames.
        Assert.InRange(size, 1, 100 * 1024 * 2 / 3);
    }

    /// <summary>
    /// Saves three tapes more than the shelf keeps, each recorded one second after the last. With
    /// Kept at 20 the seconds run from 0 to 22, those of 0, 1 and 2 are dropped, and the list runs
    /// from 22 down to 3. The seconds must stay below 60, so Kept can be at most 57 here.
    /// </summary>
    [Fact]
    public void TheShelfKeepsTheNewestTwentyAndListsThemNewestFirst()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zonefall-replays-" + Guid.NewGuid().ToString("N"));
        try
        {
            var tape = ShortTape();
            var shelf = new ReplayShelf(folder);
            for (var i = 0; i < ReplayShelf.Kept + 3; i++)
                shelf.Save(With(tape, new DateTime(2026, 1, 1, 12, 0, i, DateTimeKind.Utc)));

            var entries = new List<ReplayEntry>();
            shelf.List(entries);
            Assert.Equal(ReplayShelf.Kept, Directory.GetFiles(folder).Length);
            Assert.Equal(ReplayShelf.Kept, entries.Count);
            Assert.All(entries, entry => Assert.NotNull(entry.Tape));
            Assert.Equal(new DateTime(2026, 1, 1, 12, 0, ReplayShelf.Kept + 2, DateTimeKind.Utc), entries[0].Tape!.Summary.RecordedAt);
            Assert.Equal(new DateTime(2026, 1, 1, 12, 0, 3, DateTimeKind.Utc), entries[^1].Tape!.Summary.RecordedAt);
        }
        finally
        {
            // Saving is what creates the folder, so it may not exist if the test failed earlier.
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Each row takes the bytes of a good file and returns the bad ones. The label "another
    /// version" is also compared in the test, so renaming it there or here alone breaks the message
    /// check.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> DamagedFiles => new()
    {
        { "empty", _ => [] },
        { "not a replay", _ => "zonefall profile\n"u8.ToArray() },
        { "cut in half", good => good[..(good.Length / 2)] },
        { "cut by a byte", good => good[..^1] },
        { "cut after the header", good => good[..40] },
        { "a byte of the match changed", good => Flip(good, good.Length - 20) },
        { "another version", good => OtherVersion(good) },
        { "the length of the match changed", good => Flip(good, LengthAt(good)) },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedTruncatedOrForeignFileIsRefusedWithOneLineAndTheListShowsIt(string damage, Func<byte[], byte[]> spoil)
    {
        var good = ReplayFile.Write(ShortTape());
        var bad = spoil(good);

        var refused = Assert.Throws<ReplayRefusedException>(() => ReplayFile.Read(bad));
        // The list shows this message as its Problem, so it has to fit one line and end as a
        // sentence.
        Assert.DoesNotContain('\n', refused.Message);
        Assert.EndsWith(".", refused.Message);
        Assert.Equal(damage == "another version", refused.Message.Contains("another version", StringComparison.Ordinal));

        var folder = Path.Combine(Path.GetTempPath(), "zonefall-replays-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, "zonefall-20260101-000000-000" + ReplayFile.Extension), good);
            // Named one second later than the good file, so the newest-first list puts the bad one
            // at index 0 and the good one at 1. One bad file must not hide the others.
            File.WriteAllBytes(Path.Combine(folder, "zonefall-20260101-000001-000" + ReplayFile.Extension), bad);
            var entries = new List<ReplayEntry>();
            new ReplayShelf(folder).List(entries);
            Assert.Equal(refused.Message, entries[0].Problem);
            Assert.Equal(refused.Reason, entries[0].Reason);
            Assert.Null(entries[0].Tape);
            Assert.NotNull(entries[1].Tape);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Two seconds of an autopilot match with seed 1, ended by hand. The tape stays usable after
    /// its game is disposed.
    /// </summary>
    private static MatchTape ShortTape()
    {
        using var game = new ReplayFixture(1).Start();
        game.Frames(120);
        game.Desk.RunEnding();
        return game.Desk.Latest!;
    }

    /// <summary>
    /// Copies a tape with another recording time, so one match can stand for many. A member added
    /// to MatchTape has to be carried over here as well.
    /// </summary>
    private static MatchTape With(MatchTape tape, DateTime recordedAt) => new()
    {
        GameVersion = tape.GameVersion,
        Summary = tape.Summary with { RecordedAt = recordedAt },
        Seed = tape.Seed,
        Autoplay = tape.Autoplay,
        Start = tape.Start,
        ScreenWidth = tape.ScreenWidth,
        ScreenHeight = tape.ScreenHeight,
        StartInput = tape.StartInput,
        Profile = tape.Profile,
        EndsBySceneChange = tape.EndsBySceneChange,
        FrameCount = tape.FrameCount,
        Frames = tape.Frames,
    };

    /// <summary>
    /// XOR with a value other than zero changes the byte whatever it held. The clone keeps the good
    /// bytes whole, as the test still writes them to disk.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x5A;
        return copy;
    }

    /// <summary>The same file, but its version (after the mark, the format and the version's length) reads otherwise.</summary>
    private static byte[] OtherVersion(byte[] bytes)
    {
        var copy = (byte[])bytes.Clone();
        // Index 13 is the first character, after 8 bytes of mark, 4 of format and a one-byte
        // length. Swapping a single digit keeps the length, so the rest of the file stays in
        // place.
        copy[8 + 4 + 1] = (byte)(copy[8 + 4 + 1] == (byte)'9' ? '8' : '9');
        return copy;
    }

    /// <summary>Where the compressed match's length stands: just before its checksum and its bytes.</summary>
    private static int LengthAt(byte[] bytes)
    {
        // The reads follow the order of the header's fields, and a change to that order must be
        // made here too. Strings carry their own length, so the position cannot be a constant.
        using var reader = new BinaryReader(new MemoryStream(bytes));
        reader.ReadBytes(12);
        reader.ReadString();
        reader.ReadString();
        reader.ReadInt64();
        reader.ReadSingle();
        reader.ReadInt32();
        reader.ReadString();
        // One past the start is the length's second byte; stored low byte first, each unit there
        // is worth 256 bytes.
        return (int)reader.BaseStream.Position + 1;
    }

    /// <summary>
    /// Press and release fall in separate ticks, so the game sees the pointer down for a frame
    /// before it lifts.
    /// </summary>
    private static void Click(ReplayFixture game, GameObject target)
    {
        var centre = target.GetComponent<RectTransform>()!.ScreenRect.Center;
        game.Host.Input.QueuePointer(new PointerEvent(PointerPhase.Down, EventSystem.MousePointerId, centre));
        game.Host.Tick(ReplayFixture.Frame);
        game.Host.Input.QueuePointer(new PointerEvent(PointerPhase.Up, EventSystem.MousePointerId, centre));
        game.Host.Tick(ReplayFixture.Frame);
    }

    /// <summary>A profile in memory that counts every change made to it.</summary>
    private sealed class CountingStore : IPreferenceStore
    {
        private readonly MemoryPreferenceStore inner = new();

        public int Writes { get; private set; }

        /// <summary>
        /// Rows added to the history bypass Writes, which is why the test compares History.Count
        /// separately.
        /// </summary>
        public IMatchHistory History => inner.History;

        public int GetInt(string key, int fallback = 0) => inner.GetInt(key, fallback);

        public float GetFloat(string key, float fallback = 0) => inner.GetFloat(key, fallback);

        public string GetString(string key, string fallback = "") => inner.GetString(key, fallback);

        public void SetInt(string key, int value)
        {
            // Counts the call even when the value stays the same, so equal counts mean no setter
            // ran at all.
            Writes++;
            inner.SetInt(key, value);
        }

        public void SetFloat(string key, float value)
        {
            Writes++;
            inner.SetFloat(key, value);
        }

        public void SetString(string key, string value)
        {
            Writes++;
            inner.SetString(key, value);
        }

        public bool HasKey(string key) => inner.HasKey(key);

        public void DeleteAll()
        {
            // One call counts once, however many keys it clears.
            Writes++;
            inner.DeleteAll();
        }

        public void DeleteKey(string key)
        {
            Writes++;
            inner.DeleteKey(key);
        }

        /// <summary>
        /// Leaves the inner store alone, so its values can still be read afterwards.
        /// </summary>
        public void Dispose()
        {
        }
    }
}
