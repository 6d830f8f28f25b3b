namespace Harnvale;

/// <summary>The living land behind the menus.</summary>
public static class MenuScenery
{
    private const float ShadeBehindPages = 0.45f;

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
    public static Node Camp() => new Node("Camp").Holding(Content.Load<Extra[]>("menu/camp").Select(Place)).With(new CampInView());

    private static Node Place(Extra extra)
    {
        var node = extra.isHero ? new HeroPreview().Node : extra.picture != null ? new Sprite(extra.picture) : Act(extra);
        return node.At(extra.at.X, extra.at.Y, extra.at.Y).Scaled(extra.scale);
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

    /// <summary>
    /// The camp stands between the buttons down the two sides of the home screen, with their timers: it is drawn in
    /// around the middle of its ground to fit there, so that the statue at its edge never slides under them.
    /// </summary>
    private sealed class CampInView : Behaviour
    {
        // From the statue's left edge to the giant's right one, as camp.json lays them out, in world units.
        private const float LaidOutLeft = -6.5f;
        private const float LaidOutRight = 7.3f;

        // The room that the buttons take, in interface units from the screen's edge: the left one with its timer plate.
        private const float LeftButtons = 250;
        private const float RightButtons = 118;
        private const float Margin = 0.15f;
        private const float Ground = -3;

        private Widget? ground;

        protected override void OnStart() => ground = Stage.Find(CampGround) as Widget;

        protected override void OnFrame()
        {
            var (view, perUnit) = (Camera.View, Screen.CanvasSize.X / Camera.View.Width);
            var (left, right) = (view.Min.X + LeftButtons / perUnit + Margin, view.Max.X - RightButtons / perUnit - Margin);
            var fit = MathF.Min(1, (right - left) / (LaidOutRight - LaidOutLeft));
            var x = (left + right) / 2 - fit * (LaidOutLeft + LaidOutRight) / 2;
            var lift = ground is { IsLive: true } panel ? Camera.CanvasToWorld(new Vector2(0, panel.CanvasRect.Max.Y)).Y - Ground : 0;
            var place = new Vector3(x, Ground * (1 - fit) + lift, 0);
            if (fit == Node.Scale && place == Node.LocalPosition)
                return;
            Node.Scale = fit;
            Node.LocalPosition = place;
        }
    }
}
