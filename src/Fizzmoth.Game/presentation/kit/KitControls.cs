namespace Fizzmoth.Game.Presentation;

/// <summary>The kit's buttons, counters, bars and switches. A button is only a face until it is given an action or a behaviour.</summary>
public static class KitControls
{
    /// <summary>How far above a button's middle the middle of its face lies, over the lip and the shadow, as a share of its height.</summary>
    const float FaceLift = 0.075f;

    extension(Kit)
    {
        public static SceneObject Button(string name, Caption caption, Tone tone = Tone.Green, float width = 460, float height = 150) =>
            Face(name, tone, width, height).Holding(
                Kit.Text(caption, StyleOn(tone, height), width - (height * 0.5f), height * 0.68f).At(0, height * FaceLift));

        public static SceneObject IconButton(
            string name, Sprite? icon, Caption caption, Tone tone = Tone.Blue, float width = 460, float height = 150) =>
            Face(
                name, tone, width, height,
                Kit.Icon(icon, height * 0.58f),
                Kit.SnugText(caption, StyleOn(tone, height), width - (height * 1.1f), height * 0.68f));

        /// <summary>A price behind its currency, after a caption if there is one. The price is the button's first text.</summary>
        public static SceneObject PriceButton(
            string name, Sprite? icon, Caption caption = default, Tone tone = Tone.Green, float width = 460, float height = 150)
        {
            var room = width - (height * 1.1f);
            var currency = Kit.Icon(icon, height * 0.58f);
            var priceRoom = caption.IsNone ? room : room * 0.36f;
            var price = Kit.Text("", StyleOn(tone, height), priceRoom, height * 0.68f).Named("Price")
                .With(new HugText { MaxWidth = priceRoom, Yields = caption.IsNone ? currency : null });
            List<SceneObject> parts = [price, currency];
            if (!caption.IsNone)
            {
                // A short price leaves its room to the caption, so that a long word wraps or shrinks only when both are long.
                var beside = price.Require<HugText>();
                parts.Add(Kit.Text(caption, StyleOn(tone, height), room * 0.62f, height * 0.68f).Named("Caption")
                    .With(new HugText { MaxWidth = room * 0.96f, Beside = beside }));
            }

            var button = Face(name, tone, width, height, parts);
            price.Parent!.Require<RowLayout>().Reversed = true;
            return button;
        }

        public static SceneObject RoundButton(string name, Sprite? icon, Tone tone = Tone.Blue, float size = 130) =>
            Kit.PictureButton(name, Art.Get($"kit/round_{ArtName(tone)}"), size).Holding(Kit.Icon(icon, size * 0.6f).At(0, size * 0.055f))
                .With(new ButtonFace());

        public static SceneObject PictureButton(string name, Sprite? sprite, float size) => Kit.Picture(name, sprite, size, size).Pressable();

        public static SceneObject CloseButton(string name = "Close") =>
            Kit.Picture(name, Art.Get("kit/close"), 118, 126).With(new Button { Reach = 16 });

        /// <summary>A dark pill with an icon and a number. With a plus, the whole of it is a button.</summary>
        public static SceneObject Counter(string name, Sprite? icon, bool plus = true, float width = 330)
        {
            var counter = Kit.Box(
                name, width, 110,
                Kit.Icon(icon, 112).Anchored(Anchor.Left).At(52, 0),
                Kit.Text("", TextStyle.Light with { Size = 48 }).Stretched(108, 18, plus ? 90 : 26, 18));
            Kit.Plate("Pill", "kit/pill", 0, 84).Stretched(40, 13, 0, 13).Spawn(counter).SiblingIndex = 0;
            return plus
                ? counter.Holding(Kit.Picture("Plus", Art.Get("kit/plus"), 88, 94).Anchored(Anchor.Right).At(-42, -2)).Pressable()
                : counter;
        }

        /// <summary>A bar that shows the fill amount of its image. Its tone is yellow, green, blue, pink or red.</summary>
        public static SceneObject Bar(string name, float width, float height, out Image fill, Tone tone = Tone.Yellow)
        {
            var bar = Kit.Plate(name, "kit/bar_track", width, height).Holding(Fill(tone, width, height).Out(out fill));
            (fill.Mode, fill.FillAmount) = (ImageMode.FilledHorizontal, 0);
            return bar;
        }

        public static SceneObject ProgressBar(string name, float width, float height, Tone tone = Tone.Yellow)
        {
            var fill = Fill(tone, width, height).Pinned(Anchor.Left, height / 8);
            var (sizeX, sizeY) = (fill.Frame.Size.X, fill.Frame.Size.Y);
            return Kit.Plate(name, "kit/bar_track", width, height).Holding(fill.Sized(0, sizeY))
                .With(new ProgressBar_Controller { progressBarFill = fill.Frame, sizeX = sizeX, sizeY = sizeY });
        }

        public static SceneObject Slider(string name, float width) => Kit.Bar(name, width, 52, out var fill, Tone.Green)
            .Holding(Kit.Picture("Knob", Art.Get("kit/knob"), 84, 90).As(out var knob))
            .With(new Slider { Fill = fill, Handle = knob.Frame, Reach = 30 });

        /// <summary>An on/off switch, off until it is set.</summary>
        public static SceneObject Switch(string name, Action<bool>? onChange)
        {
            var state = new CustomToggle
            {
                toggleDelegate = onChange,
                OnGroup = Kit.Picture("On", Art.Get("kit/toggle_on"), 176, 100).Inactive(),
                OffGroup = Kit.Picture("Off", Art.Get("kit/toggle_off"), 176, 100),
            };

            // The sound comes second, so that switching sound on is heard and switching it off is not.
            return Kit.Box(name, 176, 100, state.OnGroup, state.OffGroup).With(new Toggle { Reach = 12 }).With(state)
                .OnTap(state.Toggle).OnTap(Kit.PlayClick);
        }

        /// <summary>A tab that stands on its position; its sprite and size are for its behaviour to change.</summary>
        public static SceneObject Tab(string name, Sprite? icon) =>
            Kit.Plate(name, "kit/tab_unselected", 175, 130).Pivoted(Anchor.Bottom).Pressable()
                .Holding(Kit.Icon(icon, 0).Stretched(16, 18, 16, 14));
    }

    static string ArtName(Tone tone) => tone.ToString().ToLowerInvariant();

    static TextStyle StyleOn(Tone tone, float height) => new(height * 0.43f, Color.White, Palette.OutlineOn(tone));

    static SceneObject Face(string name, Tone tone, float width, float height) =>
        Kit.Plate(name, $"kit/button_{ArtName(tone)}", width, height).Pressable().With(new ButtonFace());

    static SceneObject Face(string name, Tone tone, float width, float height, params IEnumerable<SceneObject> row) =>
        Face(name, tone, width, height).Holding(Kit.Row(row).Spaced(height * 0.07f).At(0, height * FaceLift));

    static SceneObject Fill(Tone tone, float width, float height) =>
        Kit.Plate("Fill", $"kit/bar_{ArtName(tone)}", width - (height / 4), height * 0.75f);
}
