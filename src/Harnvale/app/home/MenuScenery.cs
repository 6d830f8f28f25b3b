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
        return new Node("Camp").Holding(extras.Select(Place)).With(new CampInView(extras));
    }

    private static Node Place(Extra extra)
    {
        var node = extra.isHero ? new HeroPreview().Node : extra.picture != null ? new Sprite(extra.picture) : Act(extra);
        return node.At(extra.at.X, extra.at.Y, extra.at.Y).Scaled(extra.scale);
    }

    /// <summary>
    /// The box that a prop or a figure covers in any of its clips, in its own units, from a copy of it that plays them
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
        return all ?? default;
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

        /// <summary>Where it stands when the camp gathers closer, on a ground that a card shortens; if none, where it always does.</summary>
        public Footing? close;
    }

    /// <summary>A place in the camp and a size there.</summary>
    public sealed class Footing
    {
        public Vector2 at;
        public float scale = 1;
    }

    /// <summary>A card on the home screen under this tag has the camp stand clear of it: moved aside, gathered closer or drawn in.</summary>
    public const string CampKeepsClear = "CampKeepsClear";

    /// <summary>
    /// The camp stands between the buttons down the two sides of the home screen, with their timers: it is drawn in
    /// around the middle of its ground to fit there, so that the statue at its edge never slides under them. It also
    /// stands clear of the cards tagged <see cref="CampKeepsClear"/>: where one would cover a figure, the camp moves aside
    /// along its ground; where that is not enough, it gathers into its closer arrangement, and is drawn in further only
    /// as much as that still takes.
    /// </summary>
    public sealed class CampInView(Extra[] extras) : Behaviour
    {
        // From the statue's left edge to the giant's right one, as camp.json lays them out, in world units. The closer
        // arrangement's edges are where its figures reach.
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

        private readonly Rect?[] reaches = [.. extras.Select(Reach)];
        private readonly List<Rect> clear = [];
        private readonly List<Rect> laidOutFor = [];
        private Widget? ground;
        private List<Widget> cards = [];
        private (Arrangement Wide, Arrangement Close)? arrangements;
        private Arrangement? standing;
        private (Vector2 Canvas, float Lift)? laidOutIn;

        /// <summary>Where each figure stands, the box that it covers there, and the camp's edges, in the camp's units.</summary>
        private sealed record Arrangement(Footing[] Footings, Rect[] Boxes, float Left, float Right);

        protected override void OnStart()
        {
            ground = Stage.Find(CampGround) as Widget;
            cards = [.. Stage.FindAllTagged(CampKeepsClear).OfType<Widget>()];
        }

        protected override void OnFrame()
        {
            arrangements ??= Arrangements();
            standing ??= arrangements.Value.Wide;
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
            var (arrangement, fit, x) = Choose(lift);
            if (arrangement != standing)
                Stand(arrangement);
            Node.Scale = fit;
            Node.LocalPosition = new Vector3(x, Ground * (1 - fit) + lift, 0);
        }

        /// <summary>Whether a card tagged <see cref="CampKeepsClear"/> is up: something in it is in sight, not only its frames.</summary>
        public static bool Shows(Widget card) => card.IsLive && card.Children.Count > 0 && InSight(card);

        private static bool InSight(Node node)
        {
            if (!node.Active)
                return false;
            if (node.Children.Count == 0)
                return true;
            foreach (var child in node.Children)
            {
                if (InSight(child))
                    return true;
            }
            return false;
        }

        // A card's box to the whole unit, so that the camp keeps still while a card's edge wavers by a fraction.
        private static Rect Whole(Rect box) =>
            new(MathF.Floor(box.Min.X), MathF.Floor(box.Min.Y), MathF.Ceiling(box.Max.X), MathF.Ceiling(box.Max.Y));

        private float Lift() =>
            ground is { IsLive: true } panel ? Camera.CanvasToWorld(new Vector2(0, panel.CanvasRect.Max.Y)).Y - Ground : 0;

        /// <summary>The room between the buttons, from its left edge to its right, in world units.</summary>
        private static (float Left, float Right) Room()
        {
            var (view, perUnit) = (Camera.View, Screen.CanvasSize.X / Camera.View.Width);
            return (view.Min.X + LeftButtons / perUnit + Margin, view.Max.X - RightButtons / perUnit - Margin);
        }

        private static float Filling(Arrangement arrangement, (float Left, float Right) room) =>
            MathF.Min(1, (room.Right - room.Left) / (arrangement.Right - arrangement.Left));

        /// <summary>
        /// The camp as laid out, at the size that fills its room, unless a card stands in the way: then the arrangement that
        /// keeps it larger, never larger than the room alone would have it.
        /// </summary>
        private (Arrangement, float Fit, float X) Choose(float lift)
        {
            var (wide, close) = arrangements!.Value;
            var room = Room();
            var blocked = clear.Select(card => new Rect(Camera.CanvasToWorld(card.Min), Camera.CanvasToWorld(card.Max))).ToArray();
            var whole = Filling(wide, room);
            var (fit, x) = Fit(wide, whole, room, lift, blocked);
            if (fit >= whole)
                return (wide, fit, x);
            var (closer, at) = Fit(close, MathF.Min(whole, Filling(close, room)), room, lift, blocked);
            return closer > fit ? (close, closer, at) : (wide, fit, x);
        }

        /// <summary>
        /// The largest size up to the most, and at that size the place nearest the middle of the room, at which no figure
        /// meets a card. A camp that no size clears stands at the least.
        /// </summary>
        private static (float Fit, float X) Fit(Arrangement arrangement, float most, (float Left, float Right) room, float lift, Rect[] blocked)
        {
            (float Least, float Most) Span(float fit) =>
                (room.Left - fit * arrangement.Left, room.Right - fit * arrangement.Right);
            for (var fit = most; fit > LeastFit; fit -= FitStep)
            {
                var (least, farthest) = Span(fit);
                var middle = (least + farthest) / 2;
                var places = Enumerable.Range(0, Places + 1).Select(i => least + (farthest - least) * i / Places).Prepend(middle)
                    .OrderBy(x => MathF.Abs(x - middle));
                foreach (var x in places)
                {
                    if (ClearAt(arrangement, fit, new Vector2(x, Ground * (1 - fit) + lift), blocked))
                        return (fit, x);
                }
            }
            var (left, right) = Span(LeastFit);
            return (LeastFit, (left + right) / 2);
        }

        private static bool ClearAt(Arrangement arrangement, float fit, Vector2 origin, Rect[] blocked) => !arrangement.Boxes.Any(box =>
        {
            var seen = new Rect(origin + box.Min * fit, origin + box.Max * fit);
            return blocked.Any(card => card.Overlaps(seen));
        });

        private void Stand(Arrangement arrangement)
        {
            standing = arrangement;
            foreach (var (figure, footing) in Node.Children.Zip(arrangement.Footings))
                figure.At(footing.at.X, footing.at.Y, footing.at.Y).Scaled(footing.scale);
        }

        /// <summary>The camp as camp.json lays it out, and gathered closer, from each figure's box as far as its clips reach.</summary>
        private (Arrangement, Arrangement) Arrangements()
        {
            var own = Node.Children.Select((figure, i) => reaches[i] ?? Measured(figure)).ToArray();
            var laidOut = extras.Select(extra => new Footing { at = extra.at, scale = extra.scale }).ToArray();
            var wide = Arranged(laidOut, own) with { Left = LaidOutLeft, Right = LaidOutRight };
            return (wide, Arranged([.. extras.Select((extra, i) => extra.close ?? laidOut[i])], own));
        }

        private Arrangement Arranged(Footing[] footings, Rect[] own)
        {
            var boxes = footings.Select((footing, i) => Grown(new Rect(footing.at + own[i].Min * footing.scale,
                footing.at + own[i].Max * footing.scale), reaches[i] == null ? HeroSway : 0)).ToArray();
            return new(footings, boxes, boxes.Min(box => box.Min.X), boxes.Max(box => box.Max.X));
        }

        private static Rect Grown(Rect box, float by) => new(box.Min - new Vector2(by), box.Max + new Vector2(by));

        // The hero's box in its own units, as it stands.
        private static Rect Measured(Node figure)
        {
            Matrix3x2.Invert(figure.WorldMatrix, out var toFigure);
            var seen = figure.GetAllBelow<Visual>().Select(visual => visual.Bounds).DefaultIfEmpty().Aggregate((all, box) => all.Union(box));
            return seen.Transformed(toFigure);
        }
    }
}
