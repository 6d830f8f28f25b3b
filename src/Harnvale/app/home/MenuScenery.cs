namespace Harnvale;

/// <summary>The living land behind the menus.</summary>
public static class MenuScenery
{
    private const float ShadeBehindPages = 0.45f;

    // How often a figure's clips are looked at to find how far they reach, in seconds.
    private const float PoseStep = 1 / 15f;

    /// <summary>The meadow, by day or by night as the device's clock says, with the hero of a camp that stands on it.</summary>
    public static Node Land(Node? camp = null)
    {
        var time = new BackgroundByTime
        {
            hero = camp?.GetBelow<HeroPreview>(),
            dayBackground = Scenery.Backdrop("meadow").Hidden(),
            nightBackground = Scenery.Backdrop("meadow-night").Hidden(),
        };
        return new Node("Land").Holding(time.dayBackground, time.nightBackground).With(time);
    }

    /// <summary>Gives a menu scene its dimmed land and the menu music.</summary>
    public static void Install(Scene scene)
    {
        scene.Add(Land());
        scene.Add(new Canvas(-1, Kit.Block(Palette.Shade.WithAlpha(ShadeBehindPages)).Filled()));
        MenuMusic.Install(scene);
    }

    /// <summary>A panel across the foot of a screen under this name has the camp stand on it, rather than behind it.</summary>
    public const string CampGround = "CampGround";

    /// <summary>The camp on the home screen, from content/menu/camp.json.</summary>
    public static Node Camp()
    {
        var extras = Content.Load<Extra[]>("menu/camp");
        return new Node("Camp").Holding(extras.Select(Place)).With(new CampInView([.. extras.Select(Reach)]));
    }

    private static Node Place(Extra extra)
    {
        var node = extra.isHero ? new HeroPreview().Node : extra.picture != null ? new Sprite(extra.picture) : Act(extra);
        return node.At(extra.at.X, extra.at.Y, extra.at.Y).Scaled(extra.scale);
    }

    /// <summary>
    /// The box that a prop or a figure covers in any of its clips, in the camp's units, from a copy of it that plays them
    /// through; none for the hero, whose looks come later.
    /// </summary>
    private static Rect? Reach(Extra extra)
    {
        if (extra.isHero)
            return null;
        Rect? all = null;
        if (extra.picture != null)
            all = new Sprite(extra.picture).LocalBounds;
        else
        {
            var skeleton = new Skeleton(extra.figure) { FlipX = extra.facesLeft };
            skeleton.SetSkin(extra.skin);
            foreach (var (slot, picture) in extra.gear)
                skeleton.SetAttachment(slot, picture);
            foreach (var clip in extra.clips.Keys.DefaultIfEmpty(skeleton.Figure.Idle))
            {
                var played = skeleton.Play(0, clip, loop: false);
                for (var time = 0f; time <= played.AnimationEnd; time += PoseStep)
                {
                    skeleton.Advance(PoseStep);
                    all = all?.Union(skeleton.LocalBounds) ?? skeleton.LocalBounds;
                }
            }
        }
        var box = all ?? default;
        return new Rect(extra.at + box.Min * extra.scale, extra.at + box.Max * extra.scale);
    }

    private static Skeleton Act(Extra extra)
    {
        var skeleton = new Skeleton(extra.figure) { FlipX = extra.facesLeft };
        skeleton.SetSkin(extra.skin);
        skeleton.Play(0, extra.clips.Keys.FirstOrDefault() ?? skeleton.Figure.Idle, loop: true);
        var clips = extra.clips.Select(clip => new SkeletonAnimationRandomator.WeightedAnimation(clip.Key, clip.Value));
        return skeleton
            .With(new SkeletonAnimationOffset { offset = Dice.Cosmetic.NextSingle() })
            .With(new SkeletonAnimationRandomator { animations = [.. clips] })
            .With(new SkeletonSlots
            {
                skeletonSlots = [.. extra.gear.Select(piece => new SkeletonSlots.SlotSettings(piece.Key, piece.Value))],
            });
    }

    /// <summary>A prop, or a figure with the clips that it picks from by weight.</summary>
    public sealed class Extra
    {
        /// <summary>The player's own hero, in what it wears.</summary>
        public bool isHero;

        public Picture? picture;
        public string figure = "";
        public string skin = "player";
        public Vector2 at;
        public float scale = 1;
        public bool facesLeft;
        public OrderedDictionary<string, float> clips = [];
        public Dictionary<string, string> gear = [];
    }

    /// <summary>A card on the home screen under this tag has the camp stand clear of it, drawn in or moved aside.</summary>
    public const string CampKeepsClear = "CampKeepsClear";

    /// <summary>
    /// The camp stands between the buttons down the two sides of the home screen, with their timers: it is drawn in
    /// around the middle of its ground to fit there, so that the statue at its edge never slides under them. It also
    /// stands clear of the cards tagged <see cref="CampKeepsClear"/>: where one would cover a figure, the camp moves aside
    /// along its ground or is drawn in further, as little as that takes.
    /// </summary>
    public sealed class CampInView(Rect?[] reaches) : Behaviour
    {
        // From the statue's left edge to the giant's right one, as camp.json lays them out, in world units.
        private const float LaidOutLeft = -6.5f;
        private const float LaidOutRight = 7.3f;

        // The room that the buttons take, in interface units from the screen's edge: the left one with its timer plate.
        private const float LeftButtons = 250;
        private const float RightButtons = 118;
        private const float Margin = 0.15f;
        private const float Ground = -3;

        // The hero's box is taken as it stands; its idling reaches this much beyond that, in world units.
        private const float HeroSway = 0.1f;

        // How far the camp may be drawn in to keep clear of a card, and in what steps it tries the sizes and places.
        private const float LeastFit = 0.4f;
        private const float FitStep = 0.01f;
        private const int Places = 40;

        private readonly List<Rect> clear = [];
        private readonly List<Rect> laidOutFor = [];
        private Widget? ground;
        private List<Widget> cards = [];
        private Rect[]? figures;
        private (Vector2 Canvas, float Lift)? laidOutIn;

        protected override void OnStart()
        {
            ground = Stage.Find(CampGround) as Widget;
            cards = [.. Stage.FindAllTagged(CampKeepsClear).OfType<Widget>()];
        }

        protected override void OnFrame()
        {
            figures ??= Figures();
            clear.Clear();
            foreach (var card in cards)
            {
                if (Shows(card))
                    clear.Add(Whole(card.CanvasRect));
            }
            var lift = Lift();
            if ((Screen.CanvasSize, lift) == laidOutIn && clear.SequenceEqual(laidOutFor))
                return;
            laidOutIn = (Screen.CanvasSize, lift);
            laidOutFor.Clear();
            laidOutFor.AddRange(clear);
            var (fit, x) = Fit(lift);
            Node.Scale = fit;
            Node.LocalPosition = new Vector3(x, Ground * (1 - fit) + lift, 0);
        }

        private static bool Shows(Widget card)
        {
            if (!card.IsLive || !card.Active)
                return false;
            foreach (var child in card.Children)
            {
                if (child.Active)
                    return true;
            }
            return false;
        }

        // A card's box to the whole unit, so that the camp keeps still while a card's edge wavers by a fraction.
        private static Rect Whole(Rect box) =>
            new(MathF.Floor(box.Min.X), MathF.Floor(box.Min.Y), MathF.Ceiling(box.Max.X), MathF.Ceiling(box.Max.Y));

        private float Lift() =>
            ground is { IsLive: true } panel ? Camera.CanvasToWorld(new Vector2(0, panel.CanvasRect.Max.Y)).Y - Ground : 0;

        /// <summary>The camp's size between the buttons, and the room that it has there from its left edge to its right.</summary>
        private (float Fit, float Left, float Right) Room()
        {
            var (view, perUnit) = (Camera.View, Screen.CanvasSize.X / Camera.View.Width);
            var (left, right) = (view.Min.X + LeftButtons / perUnit + Margin, view.Max.X - RightButtons / perUnit - Margin);
            return (MathF.Min(1, (right - left) / (LaidOutRight - LaidOutLeft)), left, right);
        }

        /// <summary>
        /// The largest size, and at that size the place nearest the middle of the room, at which no figure meets a card.
        /// A camp that no size clears stands at the least.
        /// </summary>
        private (float Fit, float X) Fit(float lift)
        {
            var (whole, left, right) = Room();
            var blocked = clear.Select(card => new Rect(Camera.CanvasToWorld(card.Min), Camera.CanvasToWorld(card.Max))).ToArray();
            for (var fit = whole; fit > LeastFit; fit -= FitStep)
            {
                var (least, most) = (left - fit * LaidOutLeft, right - fit * LaidOutRight);
                var middle = (least + most) / 2;
                var places = Enumerable.Range(0, Places + 1).Select(i => least + (most - least) * i / Places).Prepend(middle)
                    .OrderBy(x => MathF.Abs(x - middle));
                foreach (var x in places)
                {
                    if (ClearAt(fit, new Vector2(x, Ground * (1 - fit) + lift), blocked))
                        return (fit, x);
                }
            }
            return (LeastFit, (left - LeastFit * LaidOutLeft + right - LeastFit * LaidOutRight) / 2);
        }

        private bool ClearAt(float fit, Vector2 origin, Rect[] blocked) => figures == null || !figures.Any(box =>
        {
            var seen = new Rect(origin + box.Min * fit, origin + box.Max * fit);
            return blocked.Any(card => card.Overlaps(seen));
        });

        /// <summary>Each figure's box in the camp's own units, as far as its clips reach.</summary>
        private Rect[] Figures()
        {
            Matrix3x2.Invert(Node.WorldMatrix, out var toCamp);
            return [.. Node.Children.Select((child, i) => reaches[i] ?? Measured(child, toCamp))];
        }

        private static Rect Measured(Node figure, in Matrix3x2 toCamp)
        {
            var seen = figure.GetAllBelow<Visual>().Select(visual => visual.Bounds).DefaultIfEmpty().Aggregate((all, box) => all.Union(box));
            var box = seen.Transformed(toCamp);
            return new Rect(box.Min - new Vector2(HeroSway), box.Max + new Vector2(HeroSway));
        }
    }
}
