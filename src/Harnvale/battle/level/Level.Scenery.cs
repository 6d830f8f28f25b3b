namespace Harnvale;

// The three layers of scenery. The foreground is the field itself, so its width places the two ends.
public partial class Level
{
    private const string Background = "Background";
    private const string Middleground = "Middleground";
    private const string Foreground = "Foreground";
    private const float ParallaxMargin = 0.05f;

    // Paths of templates; a layer with an empty one is left out.
    public string backgroundTemplate = "";
    public string middlegroundTemplate = "";
    public string foregroundTemplate = "";

    public string backgroundMusic = "";
    public Node? backgroundObject;
    public Node? middlegroundObject;
    public Node? foregroundObject;
    public Rect foregroundBounds;
    public Rect middlegroundBounds;

    /// <summary>The x of the middleground when the view is at the left end, and at the right.</summary>
    public (float From, float To) middlegroundMovingArea;

    /// <summary>Names all three layers at once: "meadow", "snow-night", "marsh-storm".</summary>
    public string Land
    {
        get;
        set
        {
            field = value;
            backgroundTemplate = $"LevelBackgrounds/{value}/{Background}";
            middlegroundTemplate = $"LevelBackgrounds/{value}/{Middleground}";
            foregroundTemplate = $"LevelBackgrounds/{value}/{Foreground}";
        }
    } = "";

    public virtual void LoadBackground()
    {
        backgroundObject = AddLayer(backgroundTemplate, Background);
        foregroundObject = AddLayer(foregroundTemplate, Foreground);
        if (foregroundObject != null)
        {
            foregroundBounds = BoundsOf(foregroundObject, picture => picture.Tag != "NotInBounds");
            Game.instance?.MoveScreenEdges(foregroundBounds.Min.X, GetGameType() == GAME_TYPE.TIME_ATTACK ? null : foregroundBounds.Max.X);
        }
        middlegroundObject = AddLayer(middlegroundTemplate, Middleground);
        if (middlegroundObject != null)
        {
            middlegroundBounds = BoundsOf(middlegroundObject, _ => true);
            var left = middlegroundObject.X + foregroundBounds.Min.X - middlegroundBounds.Min.X;
            middlegroundMovingArea = (left - ParallaxMargin, left + foregroundBounds.Width - middlegroundBounds.Width + ParallaxMargin);
        }
        if (backgroundMusic != "")
            Game.instance?.backgroundMusic.Play(Sounds.Get(backgroundMusic));
    }

    public virtual void DestroyBackground()
    {
        foreach (var tag in (string[])[Background, Middleground, Foreground])
            Stage.FindTagged(tag)?.DestroyNow();
        backgroundObject = middlegroundObject = foregroundObject = null;
    }

    /// <summary>The middleground crosses its span while the view crosses the field.</summary>
    public void UpdateBackgroundParallax()
    {
        if (foregroundObject == null || middlegroundObject == null)
            return;
        var travelled = Maths.InverseLerp(foregroundBounds.Min.X + Camera.HalfWidth, foregroundBounds.Max.X - Camera.HalfWidth, Camera.X);
        middlegroundObject.X = Maths.Lerp(middlegroundMovingArea.From, middlegroundMovingArea.To, travelled);
    }

    private static Node? AddLayer(string template, string name) =>
        template == "" ? null : Stage.Add(Templates.Get(template).Build().Named(name).Tagged(name));

    private static Rect BoundsOf(Node layer, Func<Visual, bool> counts) => layer.GetAllBelow<Visual>()
        .Where(picture => picture is not Particles && picture.Get<Animator>() == null && counts(picture))
        .Aggregate(default(Rect), (bounds, picture) => bounds.Union(picture.Bounds));
}
