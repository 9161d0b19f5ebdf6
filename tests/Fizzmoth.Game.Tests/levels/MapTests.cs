using Newtonsoft.Json;
using SkiaSharp;

namespace Fizzmoth.Game.Tests.Levels;

public class MapTests
{
    static float CameraHeight => Camera.Main.Transform.Position.Y;

    [Theory]
    [InlineData(1), InlineData(201), InlineData(10000)]
    public void The_map_opens_on_the_players_level_with_only_its_neighbourhood_loaded(int level) => FreshGame.Booted(game =>
    {
        LevelProgressStore.SetUnlock(level);
        OpenMap(game);

        AssertIconAt(level);
        Assert.InRange(MapWorldManager.Instance.worlds.Count, 1, 3);
        Assert.DoesNotContain(501, MapWorldManager.Instance.worlds.Keys);
        game.Tap("Level" + level);
        game.Until(() => LevelSelectController.Instance.preLevelPopup.tween.Owner.ActiveInHierarchy, 1);
        Assert.Equal(level, LevelSelectController.QueuedLevel);
    });

    [Fact]
    public void A_long_scroll_holds_only_the_pieces_near_the_camera_and_the_player_and_finds_its_way_back() => FreshGame.Booted(game =>
    {
        LevelProgressStore.SetUnlock(LevelSelectController.MAXLEVEL);
        OpenMap(game);
        var top = CameraHeight;
        var mostLoaded = 0;
        for (var round = 0; round < 60; round++)
        {
            game.Press(540, 1800);
            for (var y = 1750; y >= 300; y -= 50)
            {
                game.Move(540, y);
                mostLoaded = Math.Max(mostLoaded, MapWorldManager.Instance.worlds.Count);
            }

            game.Release();
        }

        Assert.InRange(top - CameraHeight, 50 * LevelSelectController.Instance.MapCanvas.LocalScale.Y * MapWorldManager.WORLD_Y_SIZE, float.MaxValue);
        Assert.InRange(mostLoaded, 2, 8);
        Assert.Contains(500, MapWorldManager.Instance.worlds.Keys);

        game.Tap("BackToPlayer");
        game.Until(() => Math.Abs(CameraHeight - top) < 1, 120);
        AssertIconAt(LevelSelectController.MAXLEVEL);
        Assert.Equal(LevelSelectController.MAXLEVEL - 1, MapWorldManager.Instance.GetLevelButton(LevelSelectController.MAXLEVEL - 1)!.ID);
    });

    [Fact]
    public void The_button_back_to_the_player_has_its_pictures_at_hand_whenever_a_fling_brings_it_out() => FreshGame.Booted(game =>
    {
        using var surface = DrawnEachStep(game);
        LevelProgressStore.SetUnlock(LevelSelectController.MAXLEVEL);
        OpenMap(game);
        var indicator = Scenes.Active.Roots.Select(root => root.Find("Indicator")).OfType<SceneObject>().First();
        var pictures = indicator.GetAllInChildren<Image>(true).Select(image => image.Sprite).OfType<VectorSprite>().ToList();
        Assert.Equal(2, pictures.Count);

        // Where the art takes all the room there is, what no frame drew in the last second goes. The button has never been out when
        // the first fling brings it out, and has gone back for a while before the second: both times, the step that brings it out
        // finds its pictures drawn, rather than leaving them to the frame that grows it.
        Rasters.WindowsKept = 0;
        game.Wait(2);
        List<string> missing = [];
        for (var fling = 0; fling < 2; fling++)
        {
            game.Press(540, 1800);
            for (var y = 1750; y >= 300 && !indicator.ActiveInHierarchy; y -= 50)
            {
                missing.AddRange(pictures.Where(picture => !picture.IsReadyToShow).Select(picture => $"{picture.Name} at fling {fling}"));
                game.Move(540, y);
            }

            missing.AddRange(pictures.Where(picture => !picture.IsReadyToShow).Select(picture => $"{picture.Name} at fling {fling}"));
            game.Release();
            Assert.True(indicator.ActiveInHierarchy);
            game.Tap("BackToPlayer");
            game.Until(() => !indicator.ActiveInHierarchy, 120);
            game.Wait(2);
        }

        Assert.Empty(missing.Distinct());
    });

    [Fact]
    public void A_closed_gate_that_flings_bring_back_into_view_has_its_pictures_at_hand() => FreshGame.Booted(game =>
    {
        // Looked at after each step, before its frame is drawn: a frame that draws a small picture itself makes it ready.
        List<Image> pictures = [];
        List<string> missing = [];
        var (fling, framesShowingIt) = (-1, 0);
        game.Timed += _ =>
        {
            var inView = pictures.Where(picture => picture.Owner.ActiveInHierarchy && picture.Frame.WorldRect.Overlaps(Camera.Main.View)).ToList();
            framesShowingIt += inView.Count > 0 ? 1 : 0;
            missing.AddRange(inView.Where(picture => !((VectorSprite)picture.Sprite!).IsReadyToShow).Select(picture => $"{picture.Sprite!.Name} at fling {fling}"));
        };
        using var surface = DrawnEachStep(game);
        LevelProgressStore.SetUnlock(11);
        OpenMap(game);
        pictures = Scenes.FindComponents<Image>(true).Where(image => image.Sprite?.Name.StartsWith("map/gate/") == true).ToList();
        Assert.Equal(["map/gate/door", "map/gate/door", "map/gate/padlock", "map/gate/sign", "map/gate/towers"], pictures.Select(picture => picture.Sprite!.Name).Order());
        Assert.Empty(missing);

        // Where the art takes all the room there is, what no frame drew in the last second goes. The map opens just below the gate;
        // flings take the view down, away from it for two seconds, and back up to it, four times, and its towers, sign, doors and
        // padlock are there in every frame that shows them.
        Rasters.WindowsKept = 0;
        game.Wait(2);
        for (fling = 0; fling < 8; fling++)
        {
            var (from, to) = fling % 2 == 0 ? (1400, 600) : (600, 1400);
            game.Press(540, from);
            game.Move(540, (from + to) / 2);
            game.Move(540, to);
            game.Release();
            game.Wait(2);
        }

        Assert.InRange(framesShowingIt, 4 * 60, 4 * 130);
        Assert.Empty(missing.Distinct());
    });

    [Fact]
    public void The_back_key_closes_a_popup_over_the_map_and_then_goes_home() => FreshGame.Booted(game =>
    {
        LevelProgressStore.SetUnlock(30);
        OpenMap(game);
        game.Wait(8);
        game.Tap("Store");
        game.Wait(1);
        game.Back();
        game.Wait(1);
        Assert.Equal("MAP", game.Scene);

        game.Back();
        game.Until("MENU", 10);
    });

    [Theory]
    [InlineData(false), InlineData(true)]
    public void The_moth_on_the_map_carries_the_players_picture_and_no_empty_frame_without_one(bool connected) => FreshGame.Booted(game =>
    {
        LevelProgressStore.SetUnlock(41);
        if (connected)
        {
            Accounts.LogIn(game);
        }

        OpenMap(game);
        game.Wait(1);
        var photo = Scenes.FindComponent<MyPhotoImage>()!;
        var image = photo.Require<Image>();
        game.Until(() => connected == image.OverrideSprite is Photo, 5);

        Assert.Equal("PlayerPhoto", photo.Owner.Parent!.Name);
        Assert.Equal(connected, image.IsRunning);
    });

    [Theory]
    [InlineData("SpinWheel"), InlineData("Loomvale")]
    public void The_back_key_while_a_map_dialog_is_opening_calls_the_dialog_off_and_stays_on_the_map(string button)
    {
        using var profile = Player.With(level: 30);
        Player.OnMap(profile, game =>
        {
            static bool Shown() => Sight.Control("Close") is not null;

            // The first tap makes the dialog and waits before showing it; a later one shows the kept dialog on its next step.
            for (var tap = 0; tap < 2; tap++)
            {
                game.Tap(button);
                game.Back();
                game.Wait(1);
                Assert.Equal(("MAP", false), (game.Scene, Shown()));
            }

            game.Tap(button);
            game.Until(Shown, 1);
        });
    }

    /// <summary>
    /// A dialog that has never shown sets itself up on the step its wait ends, and shows on the next: the first opening, or one
    /// tapped again after the back key called the first off.
    /// </summary>
    [Theory]
    [InlineData("SpinWheel", 0), InlineData("SpinWheel", 15), InlineData("Loomvale", 15), InlineData("Quests", 15)]
    public void The_back_key_on_the_step_a_map_dialog_is_set_up_stays_on_the_map_and_then_goes_home(string button, int firstSteps)
    {
        using var profile = Player.With(level: 30);
        Player.OnMap(profile, game =>
        {
            foreach (var steps in new[] { firstSteps, 1 })
            {
                game.Tap(button);
                game.Step(steps);
                game.Back();
                game.Wait(1);
                Assert.Equal("MAP", game.Scene);
                if (Sight.Control("Close") is not null)
                {
                    game.Back();
                    game.Wait(1);
                }
            }

            Assert.Equal(("MAP", false), (game.Scene, Sight.Control("Close") is not null));
            game.Back();
            game.Until("MENU", 10);
        });
    }

    [Fact]
    public void A_piece_loaded_beside_the_view_stays_hidden_until_the_camera_comes_near_it() => FreshGame.Booted(game =>
    {
        // Level 9991 stands halfway up its piece, so that the piece below is loaded but lies wholly out of view.
        LevelProgressStore.SetUnlock(9991);
        OpenMap(game);
        var pieces = MapWorldManager.Instance.worlds;
        game.Until(() => pieces.ContainsKey(499), 1);
        game.Step();
        Assert.True(pieces[500].content!.Active);
        Assert.False(pieces[499].content!.Active);

        var before = CameraHeight;
        game.Press(540, 1400);
        for (var y = 1350; y >= 800; y -= 50)
        {
            game.Move(540, y);
        }

        game.Release();
        game.Wait(1);
        Assert.InRange(before - CameraHeight, 1.5f, float.MaxValue);
        Assert.True(pieces[499].content!.Active);
    });

    [Theory]
    [InlineData(21), InlineData(39), InlineData(9991)]
    public void The_pieces_that_the_map_opens_on_come_in_on_one_step(int level) => FreshGame.Booted(game =>
    {
        LevelProgressStore.SetUnlock(level);
        var before = Scenes.Active;
        QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.MAP);
        List<int> loaded = [];
        while (Scenes.Active == before || !QuibLoading.Instance.IsSnowFlakeHidden())
        {
            game.Step();
            if (MapWorldManager.HasInstance && MapWorldManager.Instance.worlds.Count is var count and > 0 && !loaded.Contains(count))
            {
                loaded.Add(count);
            }
        }

        Assert.Equal([2], loaded);
        AssertIconAt(level);
    });

    [Fact]
    public void Pieces_that_share_a_scene_load_side_by_side() => FreshGame.Booted(game =>
    {
        OpenMap(game);
        List<int> answers = [];
        foreach (var level in new[] { 45, 245, 41 })
        {
            MapWorldManager.Instance.GetLevelAsync(level, button => answers.Add(button!.ID));
        }

        game.Until(() => answers.Count == 3, 1);
        Assert.Equal([45, 41, 245], answers);
    });

    [Fact]
    public void The_pieces_layouts_read_ahead_are_kept_as_their_files_were_and_one_that_could_not_be_read_is_read_again() => FreshGame.Run(_ =>
    {
        static string Written(PieceLayout layout) => JsonConvert.SerializeObject(layout);

        var names = MapPieceScene.Names.ToList();
        var files = names.Select(name => Content.ReadText($"map/{name}.json")).ToList();
        var shipped = Content.Root;
        using var content = new ScratchFolder();
        Directory.CreateDirectory(Path.Join(content.Folder, "map"));
        try
        {
            Content.Root = content.Folder;
            for (var i = 0; i < names.Count - 1; i++)
            {
                File.WriteAllText(Content.PathOf($"map/{names[i]}.json"), files[i]);
            }

            PieceLayout.ReadAhead(names).Wait();
            for (var i = 0; i < names.Count - 1; i++)
            {
                File.Delete(Content.PathOf($"map/{names[i]}.json"));
            }

            Assert.Throws<FileNotFoundException>(() => PieceLayout.Load(names[^1]));
            File.WriteAllText(Content.PathOf($"map/{names[^1]}.json"), files[^1]);

            var fromFiles = files.Select(file => Written(JsonConvert.DeserializeObject<PieceLayout>(file)!));
            Assert.Equal(fromFiles, names.Select(name => Written(PieceLayout.Load(name))));
        }
        finally
        {
            Content.Root = shipped;
        }
    });

    [Theory]
    [InlineData(null), InlineData("{\"ground\": \"beach\", \"buttons\": ["), InlineData("{}")]
    [InlineData("{\"ground\": \"beach\", \"buttons\": [], \"props\": [null]}")]
    public void A_piece_whose_layout_is_missing_or_damaged_is_reported_once_and_comes_in_once_it_can_be_read(string? damaged) =>
        FreshGame.Run(game =>
        {
            var shipped = Content.Root;
            using var content = ShippedContentBut("map/MapWorld001.json", damaged);
            try
            {
                Content.Root = content.Folder;
                game.Boot();
                LevelProgressStore.SetUnlock(4);
                OpenMap(game);

                // The camera asks for the player's piece at every step it stands without it.
                game.Wait(10);
                Assert.Contains("map/MapWorld001.json", Assert.Single(game.TakeExceptions()).Message);
                Assert.False(MapWorldManager.Instance.IsWorldLoaded(1));

                // Damaged otherwise, it is told again, once.
                File.WriteAllText(Content.PathOf("map/MapWorld001.json"), "[");
                game.Wait(10);
                Assert.Contains("map/MapWorld001.json", Assert.Single(game.TakeExceptions()).Message);

                File.Copy(Path.Join(shipped, "map/MapWorld001.json"), Content.PathOf("map/MapWorld001.json"), overwrite: true);
                game.Until(() => MapWorldManager.Instance.IsWorldLoaded(1), 1);
            }
            finally
            {
                Content.Root = shipped;
            }
        });

    [Fact]
    public void The_figures_and_art_read_ahead_for_the_map_are_kept_and_hold_every_figure_of_its_pieces() => FreshGame.Booted(game =>
    {
        var art = Art.List("map").ToList();
        var shipped = Content.Root;
        using var empty = new ScratchFolder();
        MapScene.ReadAhead().Wait();
        try
        {
            Content.Root = empty.Folder;
            Assert.All(MapScene.Figures, figure => Rig.Get(figure));
            Assert.All(art, name => Assert.NotEqual(Vector2.Zero, Art.Get(name).Size));
        }
        finally
        {
            Content.Root = shipped;
        }

        OpenMap(game);
        HashSet<string> shown = [];
        for (var world = 1; world <= UnlockManager.UNIQUE_WORLDS; world++)
        {
            MapWorld? piece = null;
            MapWorldManager.Instance.GetWorldAsync(world, loaded => piece = loaded);
            game.Until(() => piece is not null, 5);
            shown.UnionWith(Figures(piece!.Owner));
        }

        Assert.Contains(SpineLoader.DragonRigs[0], shown);
        Assert.Equal("", string.Join(" ", shown.Except(MapScene.Figures)));

        static IEnumerable<string> Figures(SceneObject root) => root.GetAllInChildren<Skeleton>(true).Select(figure => figure.Rig?.Name).OfType<string>();
    });

    [Theory]
    [InlineData(0f, 21f, false), InlineData(0f, 1f, false), InlineData(64f, 1f, false), InlineData(64f, 1f, true)]
    public void The_curtain_parts_on_the_map_once_its_ground_is_drawn_and_as_soon_as_ever_where_the_level_kept_it(
        float windowsInTheLevel, float secondsInTheLevel, bool crowdedOnReturn) => FreshGame.Booted(game =>
    {
        const int Wide = 270, High = 480;
        using var surface = SKSurface.Create(new SKImageInfo(Wide, High, SKColorType.Rgba8888, SKAlphaType.Premul));
        var drape = QuibLoading.Instance.Transition.Find("Left")!;
        var seaSeen = new List<int>();
        void Frame(TimeSpan _)
        {
            Renderer.Draw(surface.Canvas, Wide, High);

            // Where the drapes have parted, the middle of the window shows the map: its ground, or the sea behind where it is missing.
            if (QuibLoading.Instance.Transition.ActiveInHierarchy && drape.Frame.AnchorMax.X < 0.5f && Scenes.Active.Index == Constants.Levels.MAP)
            {
                using var pixels = surface.PeekPixels();
                seaSeen.Add(Enumerable.Range(0, High).Count(y => pixels.GetPixelColor(Wide / 2, y) == new SKColor(0x27, 0xA9, 0xE6)));
            }
        }

        Rasters.WorkAhead(Wide / (float)Screen.Width);
        QuibLoading.GroundPatience = float.PositiveInfinity;
        game.Timed += Frame;
        LevelProgressStore.SetUnlock(21);
        OpenMap(game);
        game.Until(() => MapWorldManager.Instance.worlds.Values.All(world => world.content!.Require<GroundKeeper>().LeavesAHole is false));
        var piece = MapWorldManager.GetWorldIdFromLevel(21);
        var ground = Art.Get("map/grounds/" + PieceLayout.Load(MapWorldManager.GetSceneNameFromWorld(piece)).Ground);

        // A level that takes all the room there is lets the map's art go as soon as it has the screen, but for the ground that the
        // map would show again, which goes only once no frame has drawn it for as long as any art is kept: played that long, the
        // map's return has it drawn again. While the map comes back the art thread is held up, as drawing a whole ground can hold
        // it for several frames. Where the room runs out only as the curtain covers the level, what goes is the level's pictures,
        // and not the ground that the map is about to show again, whose drawing would hold the curtain.
        var letGo = secondsInTheLevel > 20;
        Rasters.WindowsKept = windowsInTheLevel;
        game.OpenLevel(21);
        game.Wait(secondsInTheLevel);
        Assert.Equal(!letGo, ground.IsReadyToShow);
        using var held = new ManualResetEventSlim(initialState: windowsInTheLevel > 0 && !crowdedOnReturn);
        var holding = false;
        VectorSprite.FromDrawing("held up", new Vector2(10, 10), () =>
        {
            // Only a guard against a test that fails before it lets the thread go.
            holding = true;
            held.Wait(TimeSpan.FromSeconds(30));
            return [];
        }).Prepare();
        game.Until(() => Volatile.Read(ref holding));
        seaSeen.Clear();
        QuibLoading.Instance.animEventList.onAnimationEvent += index =>
        {
            if (crowdedOnReturn && index == QuibLoading.CoveredEvent)
            {
                Rasters.WindowsKept = 0;
            }
        };
        QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.MAP);
        game.Until(() => QuibLoading.Instance.animCtrl.Current == QuibLoading.OpeningState);
        var opening = 0;
        game.Stepped += () => opening++;
        game.Wait(0.4f);
        held.Set();
        game.Until(() => QuibLoading.Instance.IsSnowFlakeHidden());

        Assert.NotEmpty(seaSeen);
        Assert.All(seaSeen, rows => Assert.InRange(rows, 0, High / 20));
        if (!letGo)
        {
            // The opening's steps but the one in which it began: not one of still curtain more.
            Assert.InRange(opening, 1, (0.6f * Time.StepsPerSecond) - 1);
        }
    });

    [Fact]
    public void A_ground_let_go_in_a_level_is_drawn_on_the_return_before_the_art_that_was_ordered_ahead_of_it() => FreshGame.Booted(game =>
    {
        using var surface = DrawnEachStep(game);
        LevelProgressStore.SetUnlock(21);
        OpenMap(game);
        var piece = MapWorldManager.GetWorldIdFromLevel(21);
        var ground = Art.Get("map/grounds/" + PieceLayout.Load(MapWorldManager.GetSceneNameFromWorld(piece)).Ground);
        game.Until(() => ground.IsReadyToShow);

        // Played longer than art that no frame draws is kept, the level has let the ground go.
        game.OpenLevel(21);
        game.Wait(21);
        Assert.False(ground.IsReadyToShow);

        // The art thread is held up until the curtain covers the level, with an order for a large picture ahead of need behind it that
        // holds it up again until the test ends.
        using var held = new ManualResetEventSlim();
        using var ahead = new ManualResetEventSlim();
        var holding = false;
        HoldingUp("held up", held, new Vector2(10)).Prepare();
        game.Until(() => Volatile.Read(ref holding));
        HoldingUp("ordered ahead", ahead, Screen.Size).Prepare();
        QuibLoading.Instance.animEventList.onAnimationEvent += index =>
        {
            if (index == QuibLoading.CoveredEvent)
            {
                held.Set();
            }
        };
        try
        {
            QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.MAP);
            game.Until(() => ground.IsReadyToShow, 10);
        }
        finally
        {
            ahead.Set();
        }

        game.Until(() => QuibLoading.Instance.IsSnowFlakeHidden());

        VectorSprite HoldingUp(string name, ManualResetEventSlim until, Vector2 size) => VectorSprite.FromDrawing(name, size, () =>
        {
            holding = true;

            // Only a guard against a test that fails before it lets the thread go.
            until.Wait(TimeSpan.FromSeconds(30));
            return [];
        });
    });

    [Fact]
    public void A_ground_whose_drawing_fails_is_reported_once_and_holds_no_opening_of_the_map_behind_its_curtain() => FreshGame.Run(game =>
    {
        var shipped = Content.Root;
        using var content = ShippedContentBut("art/map/grounds/beach.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" width="1080" height="3996" viewBox="0 0 1080 3996"><g><path d="M0 0""");
        try
        {
            Content.Root = content.Folder;
            game.Boot();
            using var surface = DrawnEachStep(game);
            LevelProgressStore.SetUnlock(4);
            var steps = 0;
            game.Stepped += () => steps++;
            var openings = new List<int>();
            for (var i = 0; i < 2; i++)
            {
                game.OpenLevel(4);
                steps = 0;
                OpenMap(game);
                openings.Add(steps);
            }

            // The curtain closes and opens, and its drapes never wait out their patience for a picture that cannot come.
            Assert.All(openings, opening => Assert.InRange(opening, 1, QuibLoading.GroundPatience * Time.StepsPerSecond));
            Assert.IsType<System.Xml.XmlException>(Assert.Single(game.TakeExceptions()));
        }
        finally
        {
            Content.Root = shipped;
        }
    });

    [Fact]
    public void Grounds_held_for_a_return_that_opens_on_another_part_of_the_map_are_held_no_longer_once_it_stands() => FreshGame.Booted(game =>
    {
        using var surface = DrawnEachStep(game);
        LevelProgressStore.SetUnlock(21);
        OpenMap(game);
        var grounds = Enumerable.Range(1, 5)
            .Select(piece => Art.Get("map/grounds/" + PieceLayout.Load(MapWorldManager.GetSceneNameFromWorld(piece)).Ground))
            .Distinct()
            .ToList();
        game.OpenLevel(21);
        Assert.Contains(grounds, ground => ground.IsHeldForReturn);

        // Levels unlocked meanwhile move the map on, two pieces past what it showed: what lay in view then is not shown again.
        LevelProgressStore.SetUnlock(61);
        OpenMap(game);
        game.Wait(1);

        Assert.All(grounds, ground => Assert.False(ground.IsHeldForReturn));
    });

    [Fact]
    public void A_return_to_the_map_does_not_draw_again_the_ground_of_an_old_level_that_the_player_had_scrolled_to() => FreshGame.Booted(game =>
    {
        using var surface = DrawnEachStep(game);
        LevelProgressStore.SetUnlock(41);
        OpenMap(game);
        var home = CameraHeight;
        var oldGround = Art.Get("map/grounds/" + PieceLayout.Load(MapWorldManager.GetSceneNameFromWorld(1)).Ground);
        var oldPiece = LevelSelectController.Instance.GetWorldPosition(1) + (MapWorldManager.WORLD_Y_SIZE / 2);
        for (var fling = 0; fling < 40 && CameraHeight > oldPiece; fling++)
        {
            game.Press(540, 1700);
            game.Move(540, 1000);
            game.Move(540, 300);
            game.Release();
            game.Wait(0.3f);
        }

        game.Until(() => oldGround.IsReadyToShow);

        // The level takes all the room there is, so the old piece's ground is let go in it.
        Rasters.WindowsKept = 0;
        game.OpenLevel(5);
        game.Until(() => !oldGround.IsReadyToShow);
        var drawnAgain = false;
        game.Stepped += () => drawnAgain |= oldGround.IsReadyToShow;
        OpenMap(game);
        game.Wait(1);

        Assert.Equal(home, CameraHeight);
        Assert.False(drawnAgain);
    });

    [Fact]
    public void A_piece_is_not_drawn_before_it_stands_in_its_place() => FreshGame.Booted(game =>
    {
        OpenMap(game);
        var placed = false;
        MapWorldManager.Instance.GetLevelAsync(245, _ => placed = true);
        List<string> seenUnplaced = [];
        for (var step = 0; !placed && step < 60; step++)
        {
            game.Step();
            seenUnplaced.AddRange(Renderer.InView()
                .Where(drawable => drawable.Owner.GetInParent<MapWorld>() is { WorldId: 0 })
                .Select(drawable => drawable.Owner.ToString()));
        }

        Assert.True(placed);
        Assert.Empty(seenUnplaced);
    });

    [Theory]
    [InlineData(1080, 1920), InlineData(1080, 1800), InlineData(1440, 1920)]
    public void At_the_upper_limit_the_closed_gates_sign_stands_just_below_the_counters(int width, int height) => FreshGame.Run(game =>
    {
        Screen.Size = new Vector2(width, height);
        game.Boot();
        LevelProgressStore.SetUnlock(19);
        OpenMap(game);
        LevelSelectController.Instance.MoveCam(LevelSelectController.MaxCam + 10, false);
        game.Wait(1);

        var sign = Scenes.FindComponents<GateItem>().Select(gate => gate.GetInChildren<Label>()).Single(label => label is not null)!;
        var depth = (CameraHeight + Camera.Main.HalfHeight - sign.Transform.Position.Y) / (2 * Camera.Main.HalfHeight);
        Assert.InRange(depth, 0.12f, 0.16f);
    });

    [Fact]
    public void Dragging_stops_at_the_closed_gate_and_the_indicator_leads_all_the_way_back() => FreshGame.Booted(game =>
    {
        LevelProgressStore.SetUnlock(24);
        OpenMap(game);
        var home = CameraHeight;
        game.Press(540, 200);
        for (var y = 250; y <= 1800; y += 50)
        {
            game.Move(540, y);
        }

        game.Release();
        game.Wait(5);

        // A fling into the end turns back a little.
        Assert.InRange(CameraHeight, LevelSelectController.MaxCam - 1, LevelSelectController.MaxCam - 0.1f);
        game.Until("Complete Level 40 to Unlock Next World !", 1);

        game.Tap("BackToPlayer");
        game.Wait(1);
        Assert.Equal(home + 0.3f, CameraHeight, 0.05f);
        Assert.True(TouchScroller.Enabled);
    });

    [Fact]
    public void Winning_level_6_announces_the_bomb_and_moves_the_icon_once_that_is_dismissed() => FreshGame.Booted(game =>
    {
        ReturnFromFirstWin(game, 6);
        game.Until("Bomb");
        game.Wait(3);
        AssertIconAt(6);

        game.Tap("UnlockOk");
        UntilIconArrives(game);
        AssertIconAt(7);
    });

    [Fact]
    public void A_box_opens_on_one_visit_only() => FreshGame.Booted(game =>
    {
        static string? State() => MapWorldManager.Instance.GetLevelButton(5)!.myAchievementBox!.animator.Current;

        ReturnFromFirstWin(game, 5);
        game.Until(() => LevelSelectController.NewLevelRewardRecieved);
        Assert.Equal("WoodOpening", State());

        // Leaving before the icon has moved replays the move, but not the opening.
        OpenMap(game);
        game.Until(() => State() != "WoodOpen" || LevelSelectController.NewUnlockedLevel == -1);
        Assert.Equal("WoodOpen", State());
        AssertIconAt(6);
    });

    [Theory]
    [InlineData(false), InlineData(true)]
    public void Winning_level_15_rushes_to_level_20_even_when_cut_off(bool cutOff) => FreshGame.Booted(game =>
    {
        ReturnFromFirstWin(game, 15);
        if (cutOff)
        {
            game.Until(() => Prefs.GetString("LR_UNLOCK_STATUS") == "N");
            OpenMap(game);
            game.Tap("UnlockOk");
        }

        UntilIconArrives(game);

        AssertIconAt(20);
        Assert.Equal([3, 3, 3, 3, 0], Enumerable.Range(16, 5).Select(level => LevelProgressStore.GetStar(level)));
        Assert.Equal((20, "Y"), (UnlockManager.Instance.MaxLevelUnlocked, Prefs.GetString("LR_UNLOCK_STATUS")));
    });

    [Fact]
    public void Winning_level_20_opens_the_gate_and_the_camera_follows_into_the_next_world() => FreshGame.Booted(game =>
    {
        ReturnFromFirstWin(game, 20);
        var gate = MapWorldManager.Instance.worlds[1].Owner.GetInChildren<GateItem>()!;
        Assert.NotNull(gate.Owner.Find("GateWall"));

        UntilIconArrives(game);

        Assert.False(gate.Owner.Active);
        AssertIconAt(21);
        Assert.True(TouchScroller.Enabled);
    });

    [Fact]
    public void Winning_the_last_level_says_that_more_is_coming() => FreshGame.Booted(game =>
    {
        ReturnFromFirstWin(game, LevelSelectController.MAXLEVEL);
        game.Until("Good job. New levels coming soon!");
        Assert.False(LevelSelectController.NeedShowLevelsComplete);
    });

    /// <summary>A content folder that links to the shipped files, but for one that it leaves out or holds with other text.</summary>
    static ScratchFolder ShippedContentBut(string path, string? text)
    {
        var content = new ScratchFolder();
        void Link(string folder)
        {
            Directory.CreateDirectory(Path.Join(content.Folder, folder));
            foreach (var entry in Directory.EnumerateFileSystemEntries(Path.Join(Content.Root, folder)))
            {
                var inside = Path.GetRelativePath(Content.Root, entry).Replace('\\', '/');
                if (path.StartsWith(inside + "/", StringComparison.Ordinal))
                {
                    Link(inside);
                }
                else if (inside != path)
                {
                    File.CreateSymbolicLink(Path.Join(content.Folder, inside), entry);
                }
            }
        }

        Link("");
        if (text is not null)
        {
            File.WriteAllText(Path.Join(content.Folder, path), text);
        }

        return content;
    }

    /// <summary>
    /// Has every step draw the screen on a small surface, as a window a half of the game's size would, with art drawn ahead for it.
    /// </summary>
    static SKSurface DrawnEachStep(HeadlessGame game)
    {
        const int Wide = 270, High = 480;
        var surface = SKSurface.Create(new SKImageInfo(Wide, High, SKColorType.Rgba8888, SKAlphaType.Premul));
        game.Timed += _ => Renderer.Draw(surface.Canvas, Wide, High);
        Rasters.WorkAhead(Wide / (float)Screen.Width);
        return surface;
    }

    static void OpenMap(HeadlessGame game)
    {
        var before = Scenes.Active;
        QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.MAP);
        game.Until(() => Scenes.Active != before && QuibLoading.Instance.IsSnowFlakeHidden());
    }

    static void ReturnFromFirstWin(HeadlessGame game, int level)
    {
        new TestLevels().CompleteLevel(level);
        LevelSelectController.NewLevelRewardRecieved = false;
        LevelSelectController.NeedShowLevelsComplete = level == LevelSelectController.MAXLEVEL;
        OpenMap(game);
    }

    static void UntilIconArrives(HeadlessGame game) => game.Until(() => LevelSelectController.NewUnlockedLevel == -1);

    static void AssertIconAt(int level)
    {
        var icon = LevelSelectController.Instance.squirrelIcon.Transform.Position;
        Assert.InRange(Vector2.Distance(icon, MapWorldManager.Instance.GetLevelButton(level)!.Transform.Position), 0, 0.01f);
        Assert.True(Camera.Main.View.Contains(icon));
    }
}
