using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Fizzmoth.Engine.Tests;

public sealed class RendererTests : StageTest
{
    [Fact]
    public void Order_beats_the_hierarchy_and_a_mask_confines_what_it_holds()
    {
        new SceneObject().Sized(2, 8).With(new Mask()).Sorted(1).Holding(Fill(Color.Red)).Spawn();
        Fill(Color.Blue).Spawn();
        Assert.Equal((SKColors.Red, SKColors.Blue), (ColourAt(0, 0), ColourAt(1.5f, 0)));
    }

    [Theory]
    [InlineData(true, "a1 a2 b1 a3 b2 after")]
    [InlineData(false, "a1 a2 a3 b1 b2 after")]
    public void A_tier_group_draws_all_its_children_before_any_of_theirs(bool inTiers, string expected)
    {
        var painted = new List<string>();
        SceneObject Noted(string name, params SceneObject[] inside) =>
            new SceneObject(name).With(new NotesPainting { Painted = painted }).Holding(inside);

        var tiers = new TierGroup { Enabled = inTiers };
        new SceneObject().With(tiers).Holding(
            Noted("a1", Noted("a2", Noted("a3"))),
            Noted("gone", Noted("gone too")).Inactive(),
            new SceneObject().Holding(Noted("b1", Noted("b2"))),
            Noted("front").Sorted(2)).Spawn();
        Noted("after").Spawn();
        Noted("behind").Sorted(-1).Spawn();

        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        Renderer.Draw(surface.Canvas, 54, 96);
        Assert.Equal($"behind {expected} front", string.Join(' ', painted));
    }

    [Fact]
    public void A_group_fades_what_it_holds_until_it_is_turned_off()
    {
        var fade = new CanvasGroup { Alpha = 0.5f };
        new SceneObject().With(fade).Sorted(1).Holding(Fill(Color.Red)).Spawn();
        Fill(Color.Blue).Spawn();
        var faded = ColourAt(0, 0);
        fade.Enabled = false;
        Assert.Equal((true, true, SKColors.Red), (faded.Red is > 125 and < 130, faded.Blue is > 125 and < 130, ColourAt(0, 0)));
    }

    [Theory]
    [InlineData(ImageMode.FilledHorizontal, -2, 1), InlineData(ImageMode.FilledVertical, 1, -3), InlineData(ImageMode.FilledRadial, 1, 1)]
    public void A_quarter_filled_image_shows_its_first_quarter(ImageMode mode, float x, float y)
    {
        new SceneObject().Sized(4.5f, 8).With(new Image { Mode = mode, FillAmount = 0.25f }).Spawn();
        Assert.Equal((SKColors.White, SKColors.Black), (ColourAt(x, y), ColourAt(1, -1)));
    }

    [Fact]
    public void The_camera_can_recolour_and_drain_the_whole_frame()
    {
        Fill(Color.Red).Spawn();
        Camera.Main.Lookup = new ColorLookup(colour => new Color(colour.G, colour.B, colour.R));
        Assert.Equal(SKColors.Blue, ColourAt(0, 0));
        Camera.Main.Grey = 1;
        Assert.Equal(new SKColor(28, 28, 28), ColourAt(0, 0));
    }

    [Fact]
    public void Missing_art_is_reported_by_name_and_draws_nothing()
    {
        new SceneObject().With(new SpriteRenderer { Sprite = Art.Get("no/such-thing") }).Spawn();
        Assert.Equal(SKColors.Black, ColourAt(0, 0));
        Assert.Contains("no/such-thing", TakeReported());
    }

    [Fact]
    public void A_still_scene_allocates_nothing_and_draws_no_art_anew()
    {
        new SceneObject().With(new SpriteRenderer { Sprite = Art.Get("icons/gem"), Look = Look.Grey }).Spawn();
        new SceneObject().With(new Canvas()).Holding(
            new SceneObject().Sized(700, 500).With(new Mask { CornerRadius = 20 }).With(new Image { Sprite = Art.Get("kit/panel"), Color = Color.Yellow }),
            new SceneObject().Sized(400, 120).With(new Label { Text = "Fizzmoth", OutlineColor = Color.Black }),
            new SceneObject().Sized(100, 100).With(new Image { Mode = ImageMode.FilledRadial, FillAmount = 0.3f })).Spawn();
        using var surface = SKSurface.Create(new SKImageInfo(135, 240));
        SKCanvas canvas = surface.Canvas;
        Frames(canvas, 135, 240, 5);

        var before = (GC.GetAllocatedBytesForCurrentThread(), Rasters.Drawn);
        Frames(canvas, 135, 240, 20);
        Assert.Equal(before, (GC.GetAllocatedBytesForCurrentThread(), Rasters.Drawn));
    }

    [Fact]
    public void A_look_at_what_is_in_view_finds_it_in_drawing_order_and_leaves_only_that_list_behind()
    {
        // A bot looks at every step while it waits, and what a look leaves behind must not bring on collections in play.
        var images = Enumerable.Range(0, 400).Select(i => new SceneObject().Sized(0.5f, 0.5f).Sorted(400 - i).With(new Image()).Spawn()).ToList();
        images[7].At(1000, 0);
        _ = Renderer.InView().Count();

        long before = GC.GetAllocatedBytesForCurrentThread();
        var seen = Renderer.InView();
        long left = GC.GetAllocatedBytesForCurrentThread() - before;

        Drawable[] expected = [.. images.Where((_, i) => i != 7).Select(image => image.Require<Image>()).Reverse()];
        Assert.Equal(expected, seen);
        Assert.InRange(left, 1, 2 * 400 * IntPtr.Size);
    }

    [Theory]
    [InlineData("looked at")]
    [InlineData("drawn")]
    [InlineData("drawn as particles")]
    public void What_was_drawn_or_looked_at_last_is_freed_with_its_scene(string how)
    {
        // The scene change's collection is to free what the scene was made of, whether a frame drew it last or a bot looked at it.
        Scenes.Register(1, "Next", () => []);
        WeakReference seen = how switch
        {
            "drawn" => DrawAnImage(),
            "drawn as particles" => DrawAPhotoAsParticles(),
            _ => LookAtAnImage(),
        };
        Scenes.Load(1);
        Step();
        GC.Collect();
        Assert.False(seen.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference LookAtAnImage()
    {
        var image = new SceneObject().Sized(1, 1).With(new Image()).Spawn().Require<Image>();
        Assert.Contains(image, Renderer.InView());
        return new WeakReference(image);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference DrawAnImage()
    {
        var image = new SceneObject().Sized(1, 1).With(new Image()).Spawn().Require<Image>();
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        Renderer.Draw(surface.Canvas, 54, 96);
        return new WeakReference(image);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference DrawAPhotoAsParticles()
    {
        using var pixels = SKSurface.Create(new SKImageInfo(4, 4));
        pixels.Canvas.Clear(SKColors.White);
        var photo = new Photo(pixels.Snapshot());
        var emitter = new ParticleEmitter { Sprites = [photo], Burst = 3, Lifetime = 100, Size = 1 };
        new SceneObject().With(emitter).Spawn();
        Step();
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        Renderer.Draw(surface.Canvas, 54, 96);
        Assert.Equal(3, emitter.Particles.Length);
        return new WeakReference(photo);
    }

    /// <summary>
    /// Particles, plain or glowing, drawn from an atlas page or from a picture of their own whose sides are not powers of two, as a
    /// photo's or a raster's that waits for a page: each mix is one that a curtain rehearses, so that none is built as play meets it.
    /// </summary>
    [Fact]
    public void Every_run_of_particles_is_drawn_with_a_mix_that_the_curtain_rehearses()
    {
        using var pixels = SKSurface.Create(new SKImageInfo(60, 36));
        pixels.Canvas.Clear(SKColors.White);
        var photo = new Photo(pixels.Snapshot());
        foreach (Look look in new[] { Look.Normal, Look.Glow })
        {
            foreach (Sprite sprite in new Sprite[] { photo, Art.Get("icons/star") })
            {
                new SceneObject().With(new ParticleEmitter { Sprites = [sprite], Burst = 3, Lifetime = 100, Size = 1, Look = look }).Spawn();
            }
        }

        Step();
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        Rehearsal.Heard = [];
        try
        {
            Renderer.Draw(surface.Canvas, 54, 96);
            var planned = Rehearsal.Plan().ToHashSet();
            Assert.Contains(Rehearsal.Heard, sample => sample is { Form: Rehearsal.Form.Run, Look: Look.Glow, Picture: not 0 });
            Assert.Empty(Rehearsal.Heard.Where(sample => !planned.Contains(sample)).Select(sample => sample.ToString()));
        }
        finally
        {
            Rehearsal.Heard = null;
        }
    }

    [Fact]
    public void A_new_burst_takes_one_array_of_its_size_and_lays_its_sprites_out_in_room_already_made()
    {
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        ParticleEmitter Burst()
        {
            var emitter = new ParticleEmitter { Sprites = [Art.Get("icons/star")], Lifetime = 100, Size = 1, PlayOnEnable = false };
            new SceneObject().With(emitter).Spawn();
            Step();
            return emitter;
        }

        ParticleEmitter first = Burst();
        first.Emit(30);
        Renderer.Draw(surface.Canvas, 54, 96);
        first.Owner.Destroy();

        ParticleEmitter next = Burst();
        long before = GC.GetAllocatedBytesForCurrentThread();
        next.Emit(30);
        long emitted = GC.GetAllocatedBytesForCurrentThread() - before;
        Renderer.Draw(surface.Canvas, 54, 96);
        long drawn = GC.GetAllocatedBytesForCurrentThread() - before - emitted;

        // An array's header is a few words; a list grown from four to thirty would have taken sixty particles' room.
        int room = 30 * Unsafe.SizeOf<Particle>();
        Assert.Equal((30, true, 0L), (next.Particles.Length, emitted >= room && emitted <= room + 64, drawn));

        // A burst beyond what it may hold fills it to the most and no further.
        next.Emit(int.MaxValue);
        Assert.Equal(next.MaxParticles, next.Particles.Length);
    }

    [Fact]
    public void Art_that_no_frame_draws_for_twenty_seconds_is_let_go_and_drawn_again_when_it_returns()
    {
        var gem = new SceneObject().With(new SpriteRenderer { Sprite = Art.Get("icons/gem") }).Spawn();
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        Frames(surface.Canvas, 54, 96, 2);
        int drawn = Rasters.Drawn;

        // Ten seconds away, the picture is still there; twenty-one, and it has gone.
        gem.Active = false;
        Frames(surface.Canvas, 54, 96, 10 * Time.StepsPerSecond);
        gem.Active = true;
        Frames(surface.Canvas, 54, 96, 2);
        Assert.Equal(drawn, Rasters.Drawn);
        gem.Active = false;
        Frames(surface.Canvas, 54, 96, 21 * Time.StepsPerSecond);
        gem.Active = true;
        Frames(surface.Canvas, 54, 96, 2);
        Assert.Equal(drawn + 1, Rasters.Drawn);
    }

    [Theory]
    [InlineData(Look.Normal), InlineData(Look.Glow)]
    public void Particles_drawn_at_once_look_as_the_same_sprites_drawn_one_by_one(Look look)
    {
        Sprite star = Art.Get("icons/star");
        (Vector2 At, float Degrees, float Width, Color Tint)[] swarm =
        [
            (new(-1, 1.5f), 0, 1, Color.White),
            (new(0.8f, 1.2f), 30, 1.2f, new Color(1, 0.2f, 0.2f, 0.7f)),
            (new(-0.5f, -1.5f), 200, 1.6f, new Color(0.2f, 1, 0.4f)),
            (new(1, -0.5f), -75, 0.8f, new Color(1, 1, 0, 0.5f)),
        ];

        var emitter = new ParticleEmitter { Sprites = [star], Burst = swarm.Length, Lifetime = 100, Size = 4, AlphaOverLife = null, Look = look };
        new SceneObject().With(emitter).Spawn();
        Step();
        for (int i = 0; i < swarm.Length; i++)
        {
            ref Particle particle = ref emitter.Particles[i];
            (particle.Position, particle.Rotation, particle.Size, particle.Color, particle.Velocity) =
                (swarm[i].At, swarm[i].Degrees, swarm[i].Width, swarm[i].Tint, Vector2.Zero);
        }

        using SKBitmap atOnce = Frame();
        emitter.Owner.Destroy();
        foreach (var (at, degrees, width, tint) in swarm)
        {
            var sprite = new SpriteRenderer { Sprite = star, Size = star.Size * (width / star.Size.X), Color = tint, Look = look };
            new SceneObject().At(at).Rotated(degrees).With(sprite).Spawn();
        }

        using SKBitmap oneByOne = Frame();
        int differing = 0;
        for (int y = 0; y < oneByOne.Height; y++)
        {
            for (int x = 0; x < oneByOne.Width; x++)
            {
                SKColor a = atOnce.GetPixel(x, y), b = oneByOne.GetPixel(x, y);
                differing += Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue)) > 24 ? 1 : 0;
            }
        }

        // Edges may fall a fraction of a pixel apart; the shapes, turns and colours must agree.
        Assert.True(differing < oneByOne.Width * oneByOne.Height / 200, $"{differing} pixels differ");
        Assert.True(Lit(oneByOne) > oneByOne.Width * oneByOne.Height / 50, "The sprites drew nothing to compare.");

        SKBitmap Frame()
        {
            Step();
            using SKImage frame = Renderer.Capture(Screen.Height / 4);
            return SKBitmap.FromImage(frame);
        }

        static int Lit(SKBitmap pixels) =>
            Enumerable.Range(0, pixels.Width * pixels.Height).Count(i => pixels.GetPixel(i % pixels.Width, i / pixels.Width).Red > 40);
    }

    [Fact]
    public void A_swarm_whose_pictures_are_all_new_shows_every_one_in_its_first_frame()
    {
        var emitter = new ParticleEmitter { Sprites = [Art.Get("icons/star"), Art.Get("icons/gem")], Burst = 2, Lifetime = 100, Size = 1.5f };
        new SceneObject().With(emitter).Spawn();
        Step();
        for (int i = 0; i < 2; i++)
        {
            ref Particle particle = ref emitter.Particles[i];
            (particle.Sprite, particle.Position, particle.Velocity) = (emitter.Sprites[i], new Vector2(i == 0 ? -1.2f : 1.2f, 0), Vector2.Zero);
        }

        using SKImage frame = Renderer.Capture(Screen.Height / 4);
        using var pixels = SKBitmap.FromImage(frame);
        int Lit(int fromX, int toX) => Enumerable.Range(0, pixels.Height)
            .Sum(y => Enumerable.Range(fromX, toX - fromX).Count(x => pixels.GetPixel(x, y).Alpha > 0 && pixels.GetPixel(x, y) != SKColors.Black));
        Assert.True(Lit(0, pixels.Width / 2) > 0 && Lit(pixels.Width / 2, pixels.Width) > 0);
    }

    [Fact]
    public void Beyond_its_budget_the_art_unused_for_a_second_goes_and_the_art_in_use_stays()
    {
        // A budget of one window holds one large picture, not two.
        (float kept, Rasters.WindowsKept) = (Rasters.WindowsKept, 1);
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        float wide = Camera.Main.View.Width;
        try
        {
            var gem = Big("icons/gem").Spawn();
            Frames(surface.Canvas, 540, 960, 2);
            int drawn = Rasters.Drawn;

            gem.Active = false;
            Big("icons/star").Spawn();
            Frames(surface.Canvas, 540, 960, 2 * Time.StepsPerSecond);
            gem.Active = true;
            Frames(surface.Canvas, 540, 960, 2);
            Assert.Equal(drawn + 2, Rasters.Drawn);

            // Once another scene has the screen and has drawn, what only the old one drew is out of use at once: the gem, a tenth
            // of a second after it was last drawn, is drawn again when a third scene shows it.
            Scenes.Register(1, "Heart", () => [Big("icons/heart")]);
            Scenes.Register(2, "Gem", () => [Big("icons/gem")]);
            Scenes.Load(1);
            Frames(surface.Canvas, 540, 960, 3);
            Scenes.Load(2);
            Frames(surface.Canvas, 540, 960, 3);
            Assert.Equal(drawn + 4, Rasters.Drawn);
        }
        finally
        {
            Rasters.WindowsKept = kept;
        }

        SceneObject Big(string name) => new SceneObject().With(new SpriteRenderer { Sprite = Art.Get(name), Size = new Vector2(wide) });
    }

    [Fact]
    public void A_picture_held_for_a_return_outlasts_the_budget_in_the_scene_between_and_goes_once_no_frame_has_drawn_it_for_a_while()
    {
        // A budget of one window holds one large picture, not two: the scene between fills it by itself.
        (float kept, Rasters.WindowsKept) = (Rasters.WindowsKept, 1);
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        float wide = Camera.Main.View.Width;
        var gem = Art.Get("icons/gem");
        Scenes.Register(1, "Gem", () => [Big("icons/gem")]);
        Scenes.Register(2, "Between", () => [Big("icons/heart"), Big("icons/star")]);
        try
        {
            Show(1, 3);
            int drawn = Rasters.Drawn;
            gem.IsHeldForReturn = true;

            // Back after a few seconds, the gem shows as it was; the budget leaves it aside, so that of the two pictures between,
            // out of use now, only one goes.
            Show(2, 3 * Time.StepsPerSecond);
            Show(1, 3);
            Assert.Equal(drawn + 2, Rasters.Drawn);

            // Away longer than art that no frame draws is kept, the gem has gone as any would.
            Show(2, 21 * Time.StepsPerSecond);
            Show(1, 3);
            Assert.Equal(drawn + 4, Rasters.Drawn);

            // No longer held, it goes as soon as the scene between has drawn.
            gem.IsHeldForReturn = false;
            Show(2, 3);
            Show(1, 3);
            Assert.Equal(drawn + 6, Rasters.Drawn);
        }
        finally
        {
            gem.IsHeldForReturn = false;
            Rasters.WindowsKept = kept;
        }

        SceneObject Big(string name) => new SceneObject().With(new SpriteRenderer { Sprite = Art.Get(name), Size = new Vector2(wide) });

        void Show(int scene, int frames)
        {
            Scenes.Load(scene);
            Frames(surface.Canvas, 540, 960, frames);
        }
    }

    [Fact]
    public void A_large_picture_that_the_thread_draws_counts_against_the_budget_from_its_start()
    {
        // A budget of one window holds one large picture, not two: the one out of use goes while the new one is still being drawn,
        // rather than once it is kept, when both would have been held together.
        (float kept, Rasters.WindowsKept) = (Rasters.WindowsKept, 1);
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        float wide = Camera.Main.View.Width;
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        byte[] block = SvgArt.Record("""<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10" fill="#c33"/></svg>""");
        var slow = VectorSprite.FromDrawing("slow", Art.Get("icons/gem").Size, () =>
        {
            started.Set();

            // Only a guard against a test that fails before it lets the thread go.
            release.Wait(TimeSpan.FromSeconds(30));
            return block;
        });
        try
        {
            var gem = Big(Art.Get("icons/gem")).Spawn();
            Frames(surface.Canvas, 540, 960, 2);
            gem.Active = false;
            Frames(surface.Canvas, 540, 960, 2 * Time.StepsPerSecond);
            long gemBytes = Rasters.Held.LargeImages;
            Assert.True(gemBytes > 0);

            Rasters.WorkAhead(Rasters.WindowScale);
            Big(slow).Spawn();
            Frames(surface.Canvas, 540, 960, 1);
            Assert.True(started.Wait(TimeSpan.FromSeconds(30)));
            Frames(surface.Canvas, 540, 960, 2);
            Assert.Equal((0, false), (Rasters.Held.LargeImages, slow.IsReadyToShow));

            release.Set();
            Assert.True(SpinWait.SpinUntil(() =>
            {
                Frames(surface.Canvas, 540, 960, 1);
                return slow.IsReadyToShow;
            }, TimeSpan.FromSeconds(30)));
            Assert.Equal(gemBytes, Rasters.Held.LargeImages);
        }
        finally
        {
            release.Set();
            Rasters.StopWorkingAhead();
            Rasters.WindowsKept = kept;
        }

        SceneObject Big(VectorSprite sprite) => new SceneObject().With(new SpriteRenderer { Sprite = sprite, Size = new Vector2(wide) });
    }

    // What lasts across scenes, such as the curtain closing over the one that leaves, goes on being drawn sharper.
    [Theory]
    [InlineData(false, false), InlineData(true, false), InlineData(true, true)]
    public void A_scene_on_its_way_out_has_no_sharper_large_picture_drawn_while_another_stands_in(bool leaving, bool lasting)
    {
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        // A drawing of its own, whose pictures no other case has made.
        byte[] block = SvgArt.Record("""<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10" fill="#3c3"/></svg>""");
        var sprite = VectorSprite.FromDrawing($"block {leaving} {lasting}", Art.Get("icons/gem").Size, () => block);
        var gem = new SpriteRenderer { Sprite = sprite, Size = new Vector2(Camera.Main.View.Width / 2) };
        var shown = new SceneObject().With(gem).Spawn();
        if (lasting)
        {
            shown.KeepAcrossScenes();
        }
        Rasters.WorkAhead(Rasters.WindowScale);
        try
        {
            Assert.True(SpinWait.SpinUntil(() =>
            {
                Frames(surface.Canvas, 540, 960, 1);
                return sprite.HasPicture;
            }, TimeSpan.FromSeconds(30)));
            int drawn = Rasters.Drawn;

            // Grown to the view's width, it shows the picture it has for as long as a sharper one would be ordered.
            if (leaving)
            {
                Scenes.LeaveActive();
            }

            gem.Size *= 2;
            Frames(surface.Canvas, 540, 960, 10);

            // The thread ends once it has drawn what was ordered, and a frame that no longer shows the sprite stores what it drew.
            Rasters.StopWorkingAhead();
            gem.Owner.Active = false;
            Frames(surface.Canvas, 540, 960, 1);
            Assert.Equal(drawn + (leaving && !lasting ? 0 : 1), Rasters.Drawn);

            // Once another scene holds the screen, the switch is over.
            Scenes.Register(1, "Next", () => []);
            Scenes.Load(1);
            Frames(surface.Canvas, 540, 960, 1);
            Assert.False(Scenes.ActiveIsLeaving);
        }
        finally
        {
            Rasters.StopWorkingAhead();
        }
    }

    [Fact]
    public void Beyond_its_budget_a_page_mostly_out_of_use_moves_what_is_in_use_and_lets_the_rest_go()
    {
        (float kept, Rasters.WindowsKept) = (Rasters.WindowsKept, 1);
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        try
        {
            // Thirty icons of 200 pixels fill the first page and start a second.
            float wide = Camera.Main.View.Width * 200 / 540;
            SceneObject[] icons = [.. Content.List("art/icons").Where(path => path.EndsWith(".svg")).Order().Take(30)
                .Select(path => new SceneObject().With(new SpriteRenderer { Sprite = Art.Get(path[4..^4]), Size = new Vector2(wide) }).Spawn())];
            Frames(surface.Canvas, 540, 960, 2);
            Assert.Equal(2, Rasters.Pages);
            int drawn = Rasters.Drawn;

            foreach (SceneObject icon in icons[1..])
            {
                icon.Active = false;
            }

            Frames(surface.Canvas, 540, 960, 1);
            byte[] shown = Shown();
            Frames(surface.Canvas, 540, 960, 2 * Time.StepsPerSecond);
            Assert.Equal((1, drawn), (Rasters.Pages, Rasters.Drawn));
            // The same pixels, but for rounding where the picture now stands elsewhere on the card.
            Assert.Equal(0, shown.Zip(Shown()).Count(pair => Math.Abs(pair.First - pair.Second) > 3));

            icons[1].Active = true;
            Frames(surface.Canvas, 540, 960, 2);
            Assert.Equal(drawn + 1, Rasters.Drawn);
        }
        finally
        {
            Rasters.WindowsKept = kept;
        }

        byte[] Shown()
        {
            using var pixels = new SKBitmap(540, 960);
            surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
            return pixels.Bytes;
        }
    }

    // Each case has an icon of its own behind the covers, whose picture no other has made.
    public static TheoryData<string, bool, string> Covers => new()
    {
        { "one over the view", true, "bell" },
        { "two that meet", true, "clock" },
        { "two with a gap", false, "eye" },
        { "one short of the view", false, "globe" },
        { "one faded", false, "lock" },
        { "one turned", false, "mail" },
        { "one behind", false, "music" },
        { "one whose clear part is declared", false, "trophy" },
    };

    [Fact]
    public void A_screen_held_back_has_its_pictures_made_unpainted_and_unstarted_and_shows_without_drawing_them_anew()
    {
        var started = new Starts();
        var screen = new SceneObject().With(started).Holding(
            new SceneObject().With(new SpriteRenderer { Sprite = Art.Get("icons/gem") }),
            new SceneObject().With(new SpriteRenderer { Sprite = Art.Get("icons/lock") }).Inactive()).Spawn();
        Step();
        screen.Active = false;
        Renderer.MakePicturesOf(screen);
        int enabled = started.Count;
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        int before = Rasters.Drawn;
        Frames(surface.Canvas, 54, 96, 3);

        // The gem's picture is made once, the lock's, which stays off when the screen shows, not at all; nothing is painted.
        Assert.Equal(before + 1, Rasters.Drawn);
        using (SKImage frame = surface.Snapshot())
        using (var pixels = SKBitmap.FromImage(frame))
        {
            Assert.Equal(pixels.GetPixel(0, 0), pixels.GetPixel(27, 48));
        }

        Assert.Equal(enabled, started.Count);
        screen.Active = true;
        Frames(surface.Canvas, 54, 96, 2);
        Assert.Equal(before + 1, Rasters.Drawn);
        Assert.Equal(enabled + 1, started.Count);
        Assert.NotEqual(ColourAt(-2, -2), ColourAt(0, 0));
    }

    [Fact]
    public void What_waits_out_of_view_or_unshown_has_its_pictures_made_ahead_with_its_words_from_a_worker_until_let_go()
    {
        // A panel beside the view, active, waiting to slide in; and a call built inactive, whose words have never been shown.
        var words = new Label { Text = "Ready?", FontSize = 60, OutlineColor = Color.Black };
        var panel = new SceneObject().At(20, 0).Holding(new SceneObject().With(new SpriteRenderer { Sprite = Art.Get("icons/gem") })).Spawn();
        var call = new SceneObject().With(new Canvas()).Holding(new SceneObject().Sized(400, 120).With(words)).Inactive().Spawn();
        Renderer.MakePicturesAhead(panel);
        Renderer.MakePicturesAhead(call);
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        int drawn = Rasters.Drawn, painted = TextPicture.PaintedByFrames;
        Frames(surface.Canvas, 54, 96, 1);
        // The worker is no part of the frame: on a busy machine it may not have begun within any number of frames, and the frames
        // that wait do not take what it has not painted.
        Assert.True(SpinWait.SpinUntil(() => words.PaintingAhead?.IsPainted == true, TimeSpan.FromMinutes(1)));
        Frames(surface.Canvas, 54, 96, 1);

        // The gem is drawn, the words are taken from the worker that painted them, and nothing is painted on the screen.
        Assert.Equal((drawn + 1, painted, true), (Rasters.Drawn, TextPicture.PaintedByFrames, words.HasPicture));
        Assert.Equal(SKColors.Black, Pixel(27, 48));

        // Shown, they draw nothing anew.
        panel.Transform.Position = Vector2.Zero;
        call.Active = true;
        Frames(surface.Canvas, 54, 96, 1);
        Assert.Equal((drawn + 1, painted), (Rasters.Drawn, TextPicture.PaintedByFrames));
        Assert.NotEqual(SKColors.Black, Pixel(27, 48));

        // Let go, what waits beside the view again makes nothing.
        Renderer.StopMakingPicturesOf(panel);
        panel.Transform.Position = new Vector2(20, 0);
        new SceneObject().With(new SpriteRenderer { Sprite = Art.Get("icons/lock") }).Spawn().SetParent(panel);
        Frames(surface.Canvas, 54, 96, 2);
        Assert.Equal(drawn + 1, Rasters.Drawn);

        SKColor Pixel(int x, int y)
        {
            using var pixels = new SKBitmap(54, 96);
            surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
            return pixels.GetPixel(x, y);
        }
    }

    // A popup grows in from nothing: in the frame before it grows, its words are begun on a worker at the size that its first
    // frames in view paint them at, and those frames take them rather than paint them. One that has been seen and is closed again
    // begins nothing.
    [Fact]
    public void A_popup_growing_in_from_no_size_has_its_words_begun_before_it_is_seen_and_once_closed_begins_nothing()
    {
        var label = new Label { Text = "Pop the bubbles", OutlineColor = Color.Black };
        var popup = new SceneObject().With(new Canvas()).Holding(new SceneObject().Sized(400, 120).With(label)).Spawn();
        var words = popup.Children[0];
        words.Transform.LocalScale = Vector2.Zero;
        using var surface = SKSurface.Create(new SKImageInfo(135, 240));
        Frames(surface.Canvas, 135, 240, 1);
        Assert.Equal(Renderer.Fit(135, 240).Width / Screen.Size.X, label.PaintingAhead?.Scale);
        // The worker is no part of the step: on a busy machine, or behind what the tests before this one left to the workers, it
        // may not have begun within any number of steps, and then the frame paints the words itself.
        Assert.True(SpinWait.SpinUntil(() => label.PaintingAhead?.IsPainted == true, TimeSpan.FromMinutes(1)));

        int painted = TextPicture.PaintedByFrames;
        words.Transform.LocalScale = new Vector2(0.1f);
        Frames(surface.Canvas, 135, 240, 1);
        Assert.Equal((painted, true, null), (TextPicture.PaintedByFrames, label.HasPicture, label.PaintingAhead));
        words.Transform.LocalScale = Vector2.One;
        Frames(surface.Canvas, 135, 240, 10);

        words.Transform.LocalScale = Vector2.Zero;
        label.Text = "Match three";
        Frames(surface.Canvas, 135, 240, 3);
        Assert.Null(label.PaintingAhead);
    }

    // Words that have their picture are scaled past what it stretches to, as a call that springs up overshoots: the frame that
    // begins the new picture on a worker shows the one there is rather than wait, the frames after choose as though the new one
    // were painted, and the first frame after the worker is done takes it. No frame paints the words itself.
    [Fact]
    public void Words_given_a_new_scale_show_their_picture_until_the_worker_has_painted_them_anew()
    {
        var (label, words, surface) = LongWordsWithTheirPicture();
        using var _ = surface;
        int painted = TextPicture.PaintedByFrames;
        words.Transform.LocalScale = new Vector2(2);
        Frames(surface.Canvas, 540, 960, 1);
        Assert.Equal((painted, true), (TextPicture.PaintedByFrames, label.HasPicture));
        float? coming = label.PaintingAhead?.Scale;
        Assert.NotNull(coming);

        // A little larger in the next frame, it still waits for the same picture rather than begin another.
        words.Transform.LocalScale = new Vector2(2.05f);
        Frames(surface.Canvas, 540, 960, 1);
        Assert.True(label.PaintingAhead is null || label.PaintingAhead.Value.Scale == coming);
        WaitForTheWorker(label);
        Frames(surface.Canvas, 540, 960, 1);
        Assert.Equal((painted, true, null), (TextPicture.PaintedByFrames, label.HasPicture, label.PaintingAhead));
    }

    // Behind others on a busy machine, the worker may not begin the new picture for seconds: the old one stands in only while
    // the new scale settles, and then the frame paints the words itself.
    [Fact]
    public void Words_given_a_new_scale_while_every_worker_is_busy_are_painted_anew_once_the_scale_has_settled()
    {
        var (label, words, surface) = LongWordsWithTheirPicture();
        using var _ = surface;

        // Queued first, these hold every worker there is and every one the pool adds while the frames below are stepped.
        var busy = new TaskCompletionSource();
        for (int i = 0; i < 64 * Environment.ProcessorCount; i++)
        {
            ThreadPool.UnsafeQueueUserWorkItem(_ => busy.Task.Wait(), null);
        }

        try
        {
            int painted = TextPicture.PaintedByFrames;
            words.Transform.LocalScale = new Vector2(2);
            Frames(surface.Canvas, 540, 960, 1);
            Assert.Equal((painted, false), (TextPicture.PaintedByFrames, label.PaintingAhead?.IsPainted));
            Frames(surface.Canvas, 540, 960, 8);
            Assert.Equal((painted + 1, true, null), (TextPicture.PaintedByFrames, label.HasPicture, label.PaintingAhead));
        }
        finally
        {
            busy.SetResult();
        }
    }

    // Words long enough that a worker takes longer to paint them than a frame waits for one, shown with their picture painted.
    static (Label Label, SceneObject Words, SKSurface Surface) LongWordsWithTheirPicture()
    {
        var label = new Label { Text = string.Join(' ', Enumerable.Repeat("Every bubble pops in time with the band", 8)), OutlineColor = Color.Black };
        var words = new SceneObject().Sized(1000, 600).With(label);
        new SceneObject().With(new Canvas()).Holding(words).Spawn();
        var surface = SKSurface.Create(new SKImageInfo(540, 960));
        Frames(surface.Canvas, 540, 960, 12);
        Assert.True(label.HasPicture);
        WaitForTheWorker(label);
        Frames(surface.Canvas, 540, 960, 1);
        return (label, words, surface);
    }

    static void WaitForTheWorker(Label label) =>
        Assert.True(SpinWait.SpinUntil(() => label.PaintingAhead is null or { IsPainted: true }, TimeSpan.FromMinutes(1)));

    [Theory]
    [InlineData("bird-yellow", "Win")]
    [InlineData("moth", "earn star2")]
    public void A_figure_built_inactive_has_every_part_made_ahead_so_that_its_animation_draws_nothing_anew(string rig, string animation)
    {
        // The bird's song shuts its beak and shows a note, which its first pose leaves out; the moth's sparks grow from nothing.
        var figure = new SceneObject().Scaled(1.25f).With(new Skeleton(rig, animation)).Inactive().Spawn();
        Renderer.MakePicturesAhead(figure);
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        int drawn = Rasters.Drawn;
        Frames(surface.Canvas, 270, 480, 1);
        Assert.True(Rasters.Drawn > drawn, "Nothing of the figure was made ahead.");

        Renderer.StopMakingPicturesOf(figure);
        figure.Active = true;
        drawn = Rasters.Drawn;
        Frames(surface.Canvas, 270, 480, 2 * Time.StepsPerSecond);
        Assert.Equal(drawn, Rasters.Drawn);
    }

    [Fact]
    public void A_figure_in_view_at_one_sharpness_has_what_its_animation_switches_to_made_ahead_on_the_thread()
    {
        // The moth's sparks grow from nothing some way into the animation: each was drawn in the frame that first showed it.
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        new SceneObject().Scaled(1.25f).With(new Skeleton("moth", "earn star2")).Spawn();
        Rasters.WorkAhead(Rasters.WindowScale);
        try
        {
            // Frames with no steps between them, so that the animation stands where it began while it holds its sharpness.
            for (int i = 0; i < 8; i++)
            {
                Renderer.Draw(surface.Canvas, 270, 480);
            }
        }
        finally
        {
            // The thread ends once it has drawn all that was ordered: from here on, a frame draws whatever it is missing itself.
            Rasters.StopWorkingAhead();
        }

        // Frames that store what the thread drew, until one has nothing left to store.
        int drawn;
        do
        {
            drawn = Rasters.Drawn;
            Renderer.Draw(surface.Canvas, 270, 480);
        }
        while (drawn != Rasters.Drawn);

        Frames(surface.Canvas, 270, 480, 2 * Time.StepsPerSecond);
        Assert.Equal(drawn, Rasters.Drawn);
    }

    sealed class Starts : Component
    {
        public int Count { get; private set; }

        protected override void OnEnable() => Count++;
    }

    [Theory]
    [MemberData(nameof(Covers))]
    public void What_lies_wholly_behind_opaque_pictures_is_not_painted_but_its_art_is_made(string arrangement, bool hidesTheFill, string icon)
    {
        // The gem's corners are clear: declared opaque there, they show the camera's black wherever the fill behind is skipped.
        Fill(Color.Red).Spawn();
        new SceneObject().With(new SpriteRenderer { Sprite = Art.Get($"icons/{icon}") }).Spawn();
        Rect view = Camera.Main.View;
        float half = view.Width / 2;
        SceneObject[] covers = arrangement switch
        {
            "one over the view" => [Gem(view)],
            "two that meet" => [Gem(view with { Width = half + 0.1f }), Gem(view with { X = view.X + half - 0.1f })],
            "two with a gap" => [Gem(view with { Width = half - 0.1f }), Gem(view with { X = view.X + half + 0.1f })],
            "one short of the view" => [Gem(view with { Height = view.Height - 0.2f })],
            "one faded" => [Gem(view, gem => gem.Opacity = 0.99f)],
            "one turned" => [Gem(view.Grown(0.3f)).Rotated(1)],
            "one behind" => [Gem(view).Sorted(-1)],
            _ => [Gem(view, gem => gem.OpaqueArea = new Rect(0.1f, 0.1f, 0.8f, 0.8f))],
        };

        Vector2 corner = view.Min + new Vector2(0.05f);
        Assert.Equal(hidesTheFill ? SKColors.Black : SKColors.Red, ColourAt(corner.X, corner.Y));

        // The icon, hidden or not, had its picture made in that frame: it is not made again once it shows.
        int drawn = Rasters.Drawn;
        foreach (SceneObject cover in covers)
        {
            cover.Destroy();
        }

        Step();
        Assert.Equal(SKColors.Red, ColourAt(corner.X, corner.Y));
        Assert.Equal(drawn, Rasters.Drawn);

        static SceneObject Gem(Rect area, Action<Image>? change = null)
        {
            var gem = new Image { Sprite = Art.Get("icons/gem"), Mode = ImageMode.Simple, OpaqueArea = new Rect(0, 0, 1, 1) };
            change?.Invoke(gem);
            return new SceneObject().At(area.Center).Sized(area.Size).With(gem).Spawn();
        }
    }

    [Theory]
    [InlineData("kit/panel", 0, 0, false), InlineData("kit/panel", 320, 0, true), InlineData("kit/panel", -330, 230, true)]
    [InlineData("lessons/stage", 0, 0, false), InlineData("lessons/stage", 260, 0, true)]
    public void What_lies_wholly_behind_the_opaque_middle_of_a_picture_is_not_painted(string art, float x, float y, bool painted)
    {
        // The paper's corners are round and clear, and its middle is opaque wherever the slices stretch it; the stage keeps its
        // shape, narrower than the frame.
        var behind = new Painted();
        new SceneObject().With(new Canvas()).Holding(
            new SceneObject().At(x, y).Sized(120, 120).With(behind),
            new SceneObject().Sized(700, 500).With(new Image { Sprite = Art.Get(art), PreserveAspect = art == "lessons/stage" })).Spawn();
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));

        // The paper hides nothing before its picture is made, which asking what it hides does not do.
        Frames(surface.Canvas, 540, 960, 1);
        int first = behind.Times;
        Frames(surface.Canvas, 540, 960, 1);
        Assert.Equal(painted, behind.Times > first);
    }

    [Theory]
    [InlineData(540, 960, 1, 0), InlineData(517, 911, 0.83f, 0), InlineData(1080, 1920, 0.6f, 0), InlineData(540, 960, 1, 0.9f),
        InlineData(517, 911, 0.83f, 0.97f)]
    public void What_covers_hide_much_of_is_drawn_only_around_them_and_every_pixel_is_as_when_drawn_whole(
        int width, int height, float opened, float curtain)
    {
        // Light turning behind a popup, under its shade, over a scene, as a popup opens, and a curtain closing over it all from
        // both sides: the strips meet a pixel inside the paper and the drapes.
        var scene = new Painted();
        new SceneObject().With(new Canvas()).Holding(
            new SceneObject().Sized(1080, 1920).With(scene),
            new SceneObject().Sized(1080, 1920).With(new Image { Color = new Color(0.1f, 0.1f, 0.3f, 0.7f) }),
            new SceneObject().At(3.3f, 260.7f).Sized(1900, 1900).Rotated(17)
                .With(new Image { Sprite = Art.Get("kit/rays"), PreserveAspect = true, Color = new Color(1, 0.8f, 0.3f, 0.5f) }),
            new SceneObject().At(0.4f, -80.2f).Scaled(opened).Sized(880, 1100).With(new Image { Sprite = Art.Get("kit/panel") }),
            Drape(-1, curtain),
            Drape(1, curtain)).Spawn();
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Frames(surface.Canvas, width, height, 1);
        int whole = scene.Times;
        Frames(surface.Canvas, width, height, 1);
        int around = scene.Times - whole;
        Assert.Equal(curtain == 0 ? 4 : 2, around);
        AssertAsWhenDrawnWithout(surface, width, height, drawsAround => Renderer.DrawsAround = drawsAround);

        // Half of a curtain, hanging from beyond its side of the screen and closed that far towards the middle.
        static SceneObject Drape(int side, float closed) => new SceneObject().At(side * (1140 - (closed * 540)) / 2, 0)
            .Sized(60 + (closed * 540), 2000).With(new Image { Color = new Color(0.7f, 0.1f, 0.2f), OpaqueArea = new Rect(0, 0, 1, 1) });
    }

    [Fact]
    public void The_back_of_a_still_scene_is_copied_and_every_frame_is_as_when_all_is_painted()
    {
        // A backdrop and the fill that dims it, marked as the back, with something turning in front; then, a frame apart, each
        // change that must show at once: the dimming deepens, the backdrop moves, a popup's paper comes over it (the copy is left
        // out under it), a figure between the backdrop and the dimmer comes from far away to the side of the view, where only
        // the room left for its leaps reaches in, and steps in (the back ends before it), a curtain hides it again, the camera
        // drains the colour.
        var backdrop = new SceneObject().At(0.3f, -0.2f).Sized(6, 9).With(new Image { Sprite = Art.Get("kit/panel"), AtTheBack = true }).Spawn();
        var dimmer = new Painted { Paint = new Color(0, 0, 0, 0.08f), AtTheBack = true };
        new SceneObject().Sized(14, 14).With(dimmer).Sorted(2).Spawn();
        var turning = new SceneObject().At(0.5f, 1).Sized(1, 1).Sorted(3).With(new Image { Sprite = Art.Get("icons/gem") }).Spawn();
        var figure = new Skeleton("bird-blue");
        var walker = new SceneObject().With(figure).Sorted(1).Inactive().Spawn();
        float view = Camera.Main.View.Left, offTheSide = view - 0.1f - figure.Paints!.Value.Right;
        Assert.True(offTheSide + figure.Bounds!.Value.Right > view);
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        Frames(surface.Canvas, 270, 480, 3);
        var (copiedEach, dimmedEach, allocatedEach) = (new List<int>(), new List<int>(), new List<long>(30));
        Action[] changes =
        [
            () => { },
            () => dimmer.Paint = new Color(0, 0, 0, 0.5f),
            () => backdrop.Transform.Position += new Vector2(0.25f, 0),
            () => new SceneObject().Sized(4, 5).Sorted(4).With(new Image { Sprite = Art.Get("kit/panel") }).Spawn(),
            () => walker.At(-30, 0).Active = true,
            () => walker.At(offTheSide, 0),
            () => walker.At(0, -3.4f),
            () => new SceneObject().At(0, -2).Sized(6, 4.2f).Sorted(5)
                .With(new Image { Color = new Color(0.2f, 0.3f, 0.4f), OpaqueArea = new Rect(0, 0, 1, 1) }).Spawn(),
            () => Camera.Main.Grey = 0.5f,
        ];
        foreach (Action change in changes)
        {
            change();
            var (copies, dimmed) = (Renderer.BackCopies, 0);
            for (int frame = 0; frame < 3; frame++)
            {
                turning.Transform.Rotation += 7;
                Stage.Step();
                int painted = dimmer.Times;
                long was = GC.GetAllocatedBytesForCurrentThread();
                Renderer.Draw(surface.Canvas, 270, 480);
                allocatedEach.Add(GC.GetAllocatedBytesForCurrentThread() - was);
                dimmed += dimmer.Times - painted;
                AssertAsWhenAllIsPainted(surface, 270, 480);
            }

            copiedEach.Add(Renderer.BackCopies - copies);
            dimmedEach.Add(dimmed);
        }

        // From the first frame after each change, as the picture kept is painted anew, which paints the dimmer once; never under a
        // drained camera. The figure come to the side of the view paints nothing there, as out of it, and the picture stands. A
        // figure in view between the two leaves the backdrop alone in the copy, and the dimmer is painted around the paper.
        Assert.Equal("3 3 3 3 3 3 3 3 0 / 0 1 1 0 1 0 12 1 9", $"{string.Join(" ", copiedEach)} / {string.Join(" ", dimmedEach)}");

        // Painting the picture kept anew makes no object, as the first frame after a change that brings nothing new in shows, and
        // neither does copying it.
        Assert.All(new[] { 1, 2, 6, 7 }, change => Assert.Equal(0, allocatedEach[change * 3]));
        Assert.All(allocatedEach.Where((_, frame) => frame % 3 != 0), bytes => Assert.Equal(0, bytes));
    }

    [Theory]
    [InlineData("2 3 4 5 6", "10 11 01 01 01 01 11 10 10")]
    [InlineData("2", "10 11 10 10 10 10 10 10 10")]
    [InlineData("2 4 6", "10 11 10 11 10 11 10 10 10")]
    [InlineData("2 3 5 6 7", "10 11 01 11 11 01 01 11 10")]
    public void A_back_that_changes_frame_after_frame_is_painted_on_the_window_from_its_second_change_and_kept_once_it_stands(
        string changing, string expected)
    {
        // A backdrop and the fill that dims it, at the back, the fill fading in the frames named (counted from 1), standing in the
        // rest.
        new SceneObject().At(0.3f, -0.2f).Sized(6, 9).With(new Image { Sprite = Art.Get("kit/panel"), AtTheBack = true }).Spawn();
        var dimmer = new Painted { Paint = new Color(0, 0, 0, 0.3f), AtTheBack = true };
        new SceneObject().Sized(14, 14).With(dimmer).Sorted(1).Spawn();
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        Frames(surface.Canvas, 270, 480, 3);
        var fades = changing.Split(' ').Select(int.Parse).ToHashSet();
        var seen = new List<string>();
        for (int frame = 1; frame <= 9; frame++)
        {
            if (fades.Contains(frame))
            {
                dimmer.Paint = dimmer.Paint.WithAlpha(dimmer.Paint.A + 0.05f);
            }

            var (copies, painted) = (Renderer.BackCopies, dimmer.Times);
            Stage.Step();
            Renderer.Draw(surface.Canvas, 270, 480);
            seen.Add($"{Renderer.BackCopies - copies}{dimmer.Times - painted}");
            AssertAsWhenAllIsPainted(surface, 270, 480);
        }

        // Copies and dimmers painted, frame by frame: a frame that paints the picture kept anew copies it and paints the dimmer once,
        // one that copies it as it stands paints no dimmer, and one that paints the back on the window copies nothing.
        Assert.Equal(expected, string.Join(" ", seen));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_curtain_that_closes_over_a_thing_at_the_back_leaves_the_picture_kept_unless_the_thing_left_where_it_showed(
        bool stepsBehind, int paintedAnew)
    {
        // A gem at the back between the backdrop and its dimmer, and a curtain in front that comes over it; or that stands still
        // while the gem steps behind it, out of where the picture kept shows it.
        new SceneObject().At(0.3f, -0.2f).Sized(6, 9).With(new Image { Sprite = Art.Get("kit/panel"), AtTheBack = true }).Spawn();
        var gem = new SceneObject().At(1, 1).Sized(1, 1).Sorted(1).With(new Image { Sprite = Art.Get("icons/gem"), AtTheBack = true }).Spawn();
        var dimmer = new Painted { Paint = new Color(0, 0, 0, 0.3f), AtTheBack = true };
        new SceneObject().Sized(14, 14).With(dimmer).Sorted(2).Spawn();
        var curtain = new SceneObject().At(stepsBehind ? -1.5f : 5, 0).Sized(2, 10).Sorted(5)
            .With(new Image { Color = new Color(0.7f, 0.1f, 0.2f), OpaqueArea = new Rect(0, 0, 1, 1) }).Spawn();
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        Frames(surface.Canvas, 270, 480, 3);
        if (stepsBehind)
        {
            gem.At(-1.5f, 1);
        }
        else
        {
            curtain.At(1, 0);
        }

        int painted = 0;
        for (int frame = 0; frame < 3; frame++)
        {
            Stage.Step();
            int before = dimmer.Times;
            Renderer.Draw(surface.Canvas, 270, 480);
            painted += dimmer.Times - before;
            AssertAsWhenAllIsPainted(surface, 270, 480);
        }

        Assert.Equal(paintedAnew, painted);
    }

    [Fact]
    public void A_scene_that_the_curtain_opens_on_paints_its_back_on_the_picture_kept_before_it_and_one_without_a_back_lets_it_go()
    {
        // A level, the next behind a curtain that closes and opens again, and the map behind it, which has nothing at the back and
        // so holds no picture even while the curtain hides it.
        Scenes.Register(1, "Level", () => Level(new Color(0.3f, 0.3f, 0.8f)));
        Scenes.Register(2, "Next level", () => Level(new Color(0.8f, 0.5f, 0.2f)));
        Scenes.Register(3, "Map", () => [new SceneObject().Sized(6, 9).With(new Image { Sprite = Art.Get("kit/panel") })]);
        var curtain = new SceneObject().Sized(14, 14).Sorted(9)
            .With(new Image { Color = new Color(0.7f, 0.1f, 0.2f), OpaqueArea = new Rect(0, 0, 1, 1) }).Spawn();
        curtain.KeepAcrossScenes();
        curtain.Active = false;
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        int made = Renderer.BackPicturesMade;
        var seen = new List<string>();
        foreach (int scene in new[] { 1, 2, 3 })
        {
            curtain.Active = true;
            Frames(surface.Canvas, 270, 480, 2);
            Scenes.Load(scene);
            Frames(surface.Canvas, 270, 480, 3);
            string underTheCurtain = Renderer.HoldsBackPicture ? "held" : "none";
            curtain.Active = false;
            Frames(surface.Canvas, 270, 480, 3);
            AssertAsWhenAllIsPainted(surface, 270, 480);
            string once = Renderer.HoldsBackPicture ? "held" : "none";
            seen.Add($"{Scenes.Active.Name}: {underTheCurtain} under the curtain, {Renderer.BackPicturesMade - made} made, {once} once open");
        }

        Assert.Equal(
        [
            "Level: none under the curtain, 1 made, held once open",
            "Next level: held under the curtain, 1 made, held once open",
            "Map: none under the curtain, 1 made, none once open",
        ], seen);

        static SceneObject[] Level(Color backdrop) =>
        [
            new SceneObject().Sized(14, 14).With(new Image { Color = backdrop, AtTheBack = true }),
            new SceneObject().Sized(14, 14).Sorted(1).With(new Painted { Paint = new Color(0, 0, 0, 0.3f), AtTheBack = true }),
            new SceneObject().At(0.5f, 1).Sized(1, 1).Sorted(2).With(new Image { Sprite = Art.Get("icons/gem") }),
        ];
    }

    [Fact]
    public void A_scene_that_the_curtain_opens_on_while_the_view_pans_paints_its_back_on_the_picture_kept_before_it()
    {
        // Two levels with a backdrop and its dimmer, the second loaded behind a curtain that opens as the camera pans three frames.
        Scenes.Register(1, "Level", () => Level(new Color(0.3f, 0.3f, 0.8f)));
        Scenes.Register(2, "Next level", () => Level(new Color(0.8f, 0.5f, 0.2f)));
        var curtain = new SceneObject().Sized(14, 14).Sorted(9)
            .With(new Image { Color = new Color(0.7f, 0.1f, 0.2f), OpaqueArea = new Rect(0, 0, 1, 1) }).Spawn();
        curtain.KeepAcrossScenes();
        curtain.Active = false;
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        Scenes.Load(1);
        Frames(surface.Canvas, 270, 480, 3);
        int made = Renderer.BackPicturesMade;
        curtain.Active = true;
        Frames(surface.Canvas, 270, 480, 2);
        Scenes.Load(2);
        Frames(surface.Canvas, 270, 480, 3);
        curtain.Active = false;
        for (int frame = 0; frame < 6; frame++)
        {
            if (frame < 3)
            {
                Camera.Main.Transform.Position += new Vector2(0, 0.05f);
            }

            Stage.Step();
            Renderer.Draw(surface.Canvas, 270, 480);
        }

        // Compared once it stands: a frame drawn with all painted in between would give back the picture of the scene before.
        AssertAsWhenAllIsPainted(surface, 270, 480);
        Assert.True(Renderer.HoldsBackPicture);
        Assert.Equal(0, Renderer.BackPicturesMade - made);

        static SceneObject[] Level(Color backdrop) =>
        [
            new SceneObject().Sized(14, 14).With(new Image { Color = backdrop, AtTheBack = true }),
            new SceneObject().Sized(14, 14).Sorted(1).With(new Painted { Paint = new Color(0, 0, 0, 0.3f), AtTheBack = true }),
        ];
    }

    [Theory]
    [InlineData("edge")]
    [InlineData("seam")]
    [InlineData("view")]
    public void A_thing_at_the_back_gone_under_curtains_shows_nowhere_that_they_leave_a_pixel_of_it_or_the_view_has_moved_it(string how)
    {
        // A plate at the back whose right edge ends a third of the way into a column of pixels (60 to a unit), over a backdrop;
        // then curtains come over it: one whose soft edge ends in that same column, or two that meet over it in the middle of a
        // column, or one that hides it as the view moves on a unit, with the backdrop that follows the view.
        var backdrop = new SceneObject().Sized(14, 14).With(new Image { Color = new Color(0.3f, 0.3f, 0.8f), AtTheBack = true }).Spawn();
        new SceneObject().At(1.0025f, 1).Sized(1.005f, 1).Sorted(1).With(new Image { Color = new Color(0.1f, 0.9f, 0.1f), AtTheBack = true }).Spawn();
        var left = Curtain(5);
        var right = Curtain(6);
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        Frames(surface.Canvas, 270, 480, 3);
        switch (how)
        {
            case "edge":
                left.At(0.51f, 0).Sized(2, 4);
                break;
            case "seam":
                left.At(-0.99609375f, 0).Sized(4.0078125f, 4);
                right.At(2.00390625f, 0).Sized(1.9921875f, 4);
                break;
            default:
                left.At(1, 0).Sized(1.2f, 4);
                Camera.Main.Transform.Position += Vector2.UnitX;
                backdrop.Transform.Position += Vector2.UnitX;
                break;
        }

        for (int frame = 0; frame < 2; frame++)
        {
            Stage.Step();
            Renderer.Draw(surface.Canvas, 270, 480);
            AssertAsWhenAllIsPainted(surface, 270, 480);
        }

        static SceneObject Curtain(int order) => new SceneObject().At(-8, 0).Sized(2, 4).Sorted(order)
            .With(new Image { Color = new Color(0.7f, 0.1f, 0.2f), OpaqueArea = new Rect(0, 0, 1, 1) }).Spawn();
    }

    [Fact]
    public void While_the_view_pans_the_back_is_painted_on_the_window_and_copied_again_once_it_stands()
    {
        // A backdrop and the fill that dims it, at the back, under a camera that pans for four frames and then stands still.
        new SceneObject().At(0.3f, -0.2f).Sized(6, 9).With(new Image { Sprite = Art.Get("kit/panel"), AtTheBack = true }).Spawn();
        var dimmer = new Painted { Paint = new Color(0, 0, 0, 0.3f), AtTheBack = true };
        new SceneObject().Sized(14, 14).With(dimmer).Sorted(1).Spawn();
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        Frames(surface.Canvas, 270, 480, 3);
        var seen = new List<string>();
        for (int frame = 0; frame < 7; frame++)
        {
            if (frame < 4)
            {
                Camera.Main.Transform.Position += new Vector2(0, 0.05f);
            }

            var (copies, painted) = (Renderer.BackCopies, dimmer.Times);
            Stage.Step();
            Renderer.Draw(surface.Canvas, 270, 480);
            seen.Add($"{Renderer.BackCopies - copies}{dimmer.Times - painted}");
            AssertAsWhenAllIsPainted(surface, 270, 480);
        }

        // Copies and dimmers painted, frame by frame: the pan paints the dimmer on the window alone, and the first frame that stands
        // paints the picture kept anew and copies it, which the frames after copy as it is.
        Assert.Equal("01 01 01 01 11 10 10", string.Join(" ", seen));
    }

    [Theory]
    [InlineData(270, 480)]
    [InlineData(517, 911)]
    [InlineData(1080, 1920)]
    public void A_back_of_upright_pictures_alone_is_copied_around_a_curtain_in_front_as_when_all_is_painted(int width, int height)
    {
        // Nothing at the back is a fill or turned, so nothing there is drawn around a cover, yet the copy leaves out what the curtain
        // hides: its soft edge ends two fifths into a column of pixels (60 to a unit), or off whole pixels at the other sizes, and
        // every frame must still be as painted whole, as under a popup's paper, scaled as it opens, whose rounded corners lie outside
        // what it hides. Over two thirds of the width, the copy leaves well over half the frame out.
        new SceneObject().At(0.3f, -0.2f).Sized(6, 9).With(new Image { Sprite = Art.Get("kit/panel"), AtTheBack = true }).Spawn();
        new SceneObject().At(1, 1).Sized(1, 1).Sorted(1).With(new Image { Sprite = Art.Get("icons/gem"), AtTheBack = true }).Spawn();
        new SceneObject().At(0.37f, 1.71f).Scaled(0.83f).Sized(4.7f, 3.9f).Sorted(4).With(new Image { Sprite = Art.Get("kit/panel") }).Spawn();
        var curtain = new SceneObject().At(-8, 0).Sized(3, 10).Sorted(5)
            .With(new Image { Color = new Color(0.7f, 0.1f, 0.2f), OpaqueArea = new Rect(0, 0, 1, 1) }).Spawn();
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Frames(surface.Canvas, width, height, 3);
        var copied = new List<long>();
        foreach (float x in new[] { -0.743333f, 0.25f })
        {
            curtain.At(x, 0);
            for (int frame = 0; frame < 2; frame++)
            {
                Stage.Step();
                long was = Renderer.BackPixelsCopied;
                Renderer.Draw(surface.Canvas, width, height);
                copied.Add(Renderer.BackPixelsCopied - was);
                AssertAsWhenAllIsPainted(surface, width, height);
            }
        }

        Assert.All(copied, pixels => Assert.InRange(pixels, 1, (long)width * height * 2 / 5));
    }

    [Fact]
    public void A_cover_that_lies_at_the_back_itself_is_copied_with_the_back_and_not_left_out_of_it()
    {
        // The fill at the back is drawn around what hides it; a plate in front of it, marked as the back too, is in the copy.
        new SceneObject().Sized(14, 14).With(new Painted { Paint = new Color(0, 0, 0, 0.5f), AtTheBack = true }).Spawn();
        new SceneObject().Sized(5, 6).Sorted(1)
            .With(new Image { Color = new Color(0.2f, 0.6f, 0.3f), OpaqueArea = new Rect(0, 0, 1, 1), AtTheBack = true }).Spawn();
        new SceneObject().At(0.5f, 4).Sized(1, 1).Sorted(2).With(new Image { Sprite = Art.Get("icons/gem") }).Spawn();
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        int copies = Renderer.BackCopies;
        Frames(surface.Canvas, 270, 480, 2);
        using SKImage copied = surface.Snapshot();
        Renderer.KeepsBack = false;
        try
        {
            Frames(surface.Canvas, 270, 480, 1);
        }
        finally
        {
            Renderer.KeepsBack = true;
        }

        using SKImage allPainted = surface.Snapshot();
        Assert.Equal(2, Renderer.BackCopies - copies);
        Assert.Equal(allPainted.Encode(SKEncodedImageFormat.Png, 100).ToArray(), copied.Encode(SKEncodedImageFormat.Png, 100).ToArray());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Under_a_curtain_closed_over_a_new_scene_the_painter_rehearses_each_mix_once_and_none_of_it_shows(bool greyedFirst)
    {
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        Rehearsal.Restart();
        Rehearsal.WithoutCard = true;
        try
        {
            Rect view = Camera.Main.View;
            Scenes.Register(1, "Behind", () => [Fill(Color.Red)]);
            Scenes.Register(2, "Shown", () => [Fill(Color.Green)]);

            // A new scene in view, or a curtain over the scene it closed on, rehearses nothing.
            Scenes.Load(2);
            Frames(surface.Canvas, 540, 960, 2);
            var curtain = new SceneObject().At(view.Center).Sized(view.Size)
                .With(new Image { Sprite = Art.Get("icons/gem"), Mode = ImageMode.Simple, OpaqueArea = new Rect(0, 0, 1, 1) }).Spawn();
            curtain.KeepAcrossScenes();
            Frames(surface.Canvas, 540, 960, 2);
            Assert.Equal(0, Rehearsal.Rehearsed);

            // A new scene behind it is rehearsed over, all in the frame that shows it first, and that frame is as it is without it. A
            // greyed frame is drawn through a layer and paints no back: the back waits for the next frame under a curtain that does.
            Camera.Main.Grey = greyedFirst ? 0.5f : 0;
            Scenes.Load(1);
            Frames(surface.Canvas, 540, 960, 1);
            if (greyedFirst)
            {
                Assert.InRange(Rehearsal.Rehearsed, 1, Rehearsal.Planned - 1);
                Camera.Main.Grey = 0;
                Frames(surface.Canvas, 540, 960, 1);
            }

            Assert.Equal(Rehearsal.Planned, Rehearsal.Rehearsed);
            using SKImage rehearsing = surface.Snapshot();
            surface.Canvas.Clear(SKColors.White);
            Renderer.Draw(surface.Canvas, 540, 960);
            using SKImage plain = surface.Snapshot();
            Assert.Equal(plain.Encode(SKEncodedImageFormat.Png, 100).ToArray(), rehearsing.Encode(SKEncodedImageFormat.Png, 100).ToArray());

            // Once is enough, for the rest of the game.
            Scenes.Load(2);
            Frames(surface.Canvas, 540, 960, 2);
            Assert.Equal(Rehearsal.Planned, Rehearsal.Rehearsed);
        }
        finally
        {
            Rehearsal.WithoutCard = false;
            Camera.Main.Grey = 0;
            Rehearsal.Restart();
        }
    }

    [Fact]
    public void Asked_ahead_the_next_frames_draw_the_joined_mixes_one_a_frame_once_and_none_of_it_shows()
    {
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        Rehearsal.Restart();
        Rehearsal.WithoutCard = true;
        try
        {
            // Away from the middle, where the mixes are drawn.
            Fill(Color.Green).Sized(1, 1).At(new Vector2(3, 6)).Spawn();
            Frames(surface.Canvas, 540, 960, 2);
            Assert.Equal(0, Rehearsal.AheadDrawn);

            Renderer.RehearseAhead();
            var frames = new List<byte[]>();
            for (int i = 0; i < Rehearsal.AheadPlanned; i++)
            {
                surface.Canvas.Clear(SKColors.White);
                Frames(surface.Canvas, 540, 960, 1);
                Assert.Equal(i + 1, Rehearsal.AheadDrawn);
                using SKImage drawn = surface.Snapshot();
                frames.Add(drawn.Encode(SKEncodedImageFormat.Png, 100).ToArray());
            }

            // Asked again, it is not drawn again; and each frame that drew one is as a frame without.
            Renderer.RehearseAhead();
            surface.Canvas.Clear(SKColors.White);
            Frames(surface.Canvas, 540, 960, 2);
            Assert.Equal(Rehearsal.AheadPlanned, Rehearsal.AheadDrawn);
            using SKImage plain = surface.Snapshot();
            byte[] expected = plain.Encode(SKEncodedImageFormat.Png, 100).ToArray();
            Assert.All(frames, frame => Assert.Equal(expected, frame));
        }
        finally
        {
            Rehearsal.WithoutCard = false;
            Rehearsal.Restart();
        }
    }

    [Fact]
    public void A_coloured_picture_in_the_slice_of_a_radial_fill_is_told_from_one_in_round_corners_and_is_rehearsed()
    {
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        var dial = new Image { Sprite = Art.Get("icons/gem"), Mode = ImageMode.FilledRadial, FillAmount = 0.6f, Color = Color.Yellow };
        new SceneObject().Sized(2, 2).With(dial).Spawn();
        new SceneObject().At(new Vector2(0, 3)).Sized(2, 2).With(new Mask { CornerRadius = 0.5f })
            .Holding(new SceneObject().Sized(2, 2).With(new Image { Sprite = Art.Get("icons/gem"), Color = Color.Yellow })).Spawn();
        Frames(surface.Canvas, 540, 960, 2);
        Rehearsal.Heard = [];
        try
        {
            Frames(surface.Canvas, 540, 960, 1);
            var heard = Rehearsal.Heard;
            Assert.Contains(heard, sample => sample is { Form: Rehearsal.Form.Picture, Sector: true, Rounded: false });
            Assert.Contains(heard, sample => sample is { Form: Rehearsal.Form.Picture, Sector: false, Rounded: true });
            Assert.Subset(Rehearsal.Plan().ToHashSet(), heard);

            // Full, it is not clipped at all.
            dial.FillAmount = 1;
            heard.Clear();
            Frames(surface.Canvas, 540, 960, 1);
            Assert.DoesNotContain(heard, sample => sample.Sector);
        }
        finally
        {
            Rehearsal.Heard = null;
        }
    }

    [Fact]
    public void A_new_scene_drawn_through_a_layer_is_drawn_on_the_window_first_whenever_art_has_come_and_none_of_it_shows()
    {
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        var painted = new Painted();
        Rehearsal.WithoutCard = true;
        try
        {
            Scenes.Register(1, "Fading", () => [new SceneObject().Sized(4, 4).With(painted)]);
            Scenes.Load(1);
            Camera.Main.Grey = 0.5f;
            Frames(surface.Canvas, 540, 960, 2);
            Assert.Equal(3, painted.Times);

            // The frame after art has come draws on the window once more, and is as it is without it.
            new SceneObject().At(new Vector2(0, 2)).Sized(1, 1).With(new Image { Sprite = Art.Get("icons/gem"), Mode = ImageMode.Simple }).Spawn();
            Frames(surface.Canvas, 540, 960, 1);
            surface.Canvas.Clear(SKColors.White);
            Frames(surface.Canvas, 540, 960, 1);
            Assert.Equal(6, painted.Times);
            using SKImage twice = surface.Snapshot();
            surface.Canvas.Clear(SKColors.White);
            Renderer.Draw(surface.Canvas, 540, 960);
            Assert.Equal(7, painted.Times);
            using SKImage once = surface.Snapshot();
            Assert.Equal(once.Encode(SKEncodedImageFormat.Png, 100).ToArray(), twice.Encode(SKEncodedImageFormat.Png, 100).ToArray());

            // After the scene's first second, or in a frame drawn straight on the window, nothing is drawn twice.
            Frames(surface.Canvas, 540, 960, Time.StepsPerSecond);
            new SceneObject().At(new Vector2(0, -2)).Sized(1, 1).With(new Image { Sprite = Art.Get("icons/bell"), Mode = ImageMode.Simple }).Spawn();
            int before = painted.Times;
            Frames(surface.Canvas, 540, 960, 1);
            Camera.Main.Grey = 0;
            Frames(surface.Canvas, 540, 960, 1);
            Assert.Equal(before + 2, painted.Times);
        }
        finally
        {
            Rehearsal.WithoutCard = false;
            Camera.Main.Grey = 0;
        }
    }

    [Fact]
    public void A_frame_drawn_on_the_window_first_counts_once_for_words_waiting_at_no_size_to_grow()
    {
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        var painted = new Painted();
        var label = new Label { Text = "Pop the bubbles" };
        string[] icons = [.. Content.List("art/icons").Where(path => path.EndsWith(".svg")).Order().Take(5).Select(path => path[4..^4])];
        Rehearsal.WithoutCard = true;
        try
        {
            Scenes.Register(1, "Fading", () =>
                [new SceneObject().Sized(4, 4).With(painted), new SceneObject().Sized(400, 120).Scaled(0).With(label)]);
            Scenes.Load(1);
            Camera.Main.Grey = 0.5f;

            // New art in every frame has each next one drawn on the window first.
            foreach (string icon in icons)
            {
                new SceneObject().Sized(1, 1).With(new Image { Sprite = Art.Get(icon), Mode = ImageMode.Simple }).Spawn();
                Frames(surface.Canvas, 540, 960, 1);
            }

            Assert.InRange(painted.Times, icons.Length + 3, int.MaxValue);
            Assert.Equal(icons.Length, label.FramesAtNoSize);
        }
        finally
        {
            Rehearsal.WithoutCard = false;
            Camera.Main.Grey = 0;
        }
    }

    /// <summary>Draws the frame just drawn again with all its items painted, and finds every pixel as the frame left it.</summary>
    static void AssertAsWhenAllIsPainted(SKSurface surface, int width, int height) =>
        AssertAsWhenDrawnWithout(surface, width, height, keepsBack => Renderer.KeepsBack = keepsBack);

    /// <summary>
    /// Draws the frame just drawn again with one of the renderer's savings turned off, and finds every pixel as the frame left it.
    /// </summary>
    static void AssertAsWhenDrawnWithout(SKSurface surface, int width, int height, Action<bool> saving)
    {
        using SKImage drawn = surface.Snapshot();
        saving(false);
        try
        {
            surface.Canvas.Clear(SKColors.White);
            Renderer.Draw(surface.Canvas, width, height);
        }
        finally
        {
            saving(true);
        }

        using SKImage plain = surface.Snapshot();
        Assert.Equal(plain.Encode(SKEncodedImageFormat.Png, 100).ToArray(), drawn.Encode(SKEncodedImageFormat.Png, 100).ToArray());
    }

    /// <summary>Steps the stage and draws a frame of it, as many times as asked.</summary>
    static void Frames(SKCanvas canvas, int width, int height, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Stage.Step();
            Renderer.Draw(canvas, width, height);
        }
    }

    /// <summary>A fill of its frame that counts the times it is really painted, not only prepared while hidden.</summary>
    sealed class Painted : Drawable
    {
        public int Times { get; private set; }

        public Color Paint { get; set; } = new(0.9f, 0.3f, 0.2f);

        public override Rect? Bounds => Frame.Rect;

        protected internal override bool FillsOnly => true;

        protected internal override void Draw(Painter painter)
        {
            // Asking for the canvas while the back is noted down would keep the back from being copied.
            if (painter.Noting is null && painter.Canvas is not SKNoDrawCanvas)
            {
                Times++;
            }

            painter.Tint = Paint;
            painter.Fill(Frame.Rect);
        }
    }

    /// <summary>Notes its object's name each time it is painted, in the order the frame paints.</summary>
    sealed class NotesPainting : Drawable
    {
        public required List<string> Painted { get; init; }

        protected internal override void Draw(Painter painter) => Painted.Add(Owner.Name);
    }

    static SceneObject Fill(Color colour) => new SceneObject().Sized(10, 10).With(new Image { Color = colour });

    static SKColor ColourAt(float x, float y)
    {
        const int shrink = 10;
        using SKImage frame = Renderer.Capture(Screen.Height / shrink);
        using var pixels = SKBitmap.FromImage(frame);
        Vector2 point = Camera.Main.WorldToScreen(new Vector2(x, y)) / shrink;
        return pixels.GetPixel((int)point.X, frame.Height - (int)point.Y);
    }
}
