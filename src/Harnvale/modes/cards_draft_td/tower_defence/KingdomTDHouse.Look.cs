namespace Harnvale;

// The building in its three states, the sign over it, and the doorstep on which the hero pays.
public sealed partial class KingdomTDHouse
{
    private const string Sheet = "kingdom/houses/";
    private const float SignHeight = 3.2f;
    private const float StarSpacing = 0.45f;

    // A narrow window draws the sign's texts larger than the sign (Camera.TextScale), so the sign widens with them, as far
    // as the next house leaves room: the houses stand 3.2 apart.
    private const float WidestSign = 3.1f;

    /// <summary>Each part is drawn this much before the one added ahead of it.</summary>
    private const float DepthStep = 0.001f;

    private static readonly Color Unbuilt = new(0.72f, 0.72f, 0.78f);
    private static readonly Color OutOfReach = new(0.4f, 0.4f, 0.5f);

    private readonly Collider _collider2D = new() { Size = new(1.2f, 0.5f), IsTrigger = true };
    private readonly Node transSpawn = new Node("Spawn").At(0, -0.3f);
    private readonly List<Node> stars = [];
    private readonly Node effUpgrade = Templates.Get("Auras/LevelUp").Build().Scaled(1.6f).Hidden();

    // Out of the player's reach, or within it; and within it, not yet paid for or working.
    private readonly Node lockObj;
    private readonly Node unLockObj;
    private readonly Node LockObject;
    private readonly Node UnlockObject;
    private readonly Node BarObject;
    private readonly Node sign;
    private readonly Node lockSign;
    private readonly Node goldMark = Mark("icons/currency/GOLD", 0.34f);

    private readonly Sprite processScale = new(Sheet + "gauge-fill");
    private readonly Sprite spawnTimerScale = new(Sheet + "timer-fill");
    private readonly TextSprite txtUnlock = new("", 18);
    private readonly TextSprite txtSpawnTimer = new("", 16);
    private readonly TextSprite txtGoldInfo = new("", 20) { Color = Palette.Gold };
    private readonly TextSprite txtUnitName = new("", 19) { Color = Palette.Cream };
    private readonly TextSprite txtLevel = new("", 16) { Color = Palette.Gold };
    private readonly TextSprite txtSpeed = new("", 16);
    private readonly TextSprite txtGoldDrop = new("", 16);
    private readonly Sprite signPlate = new(Sheet + "sign");
    private readonly Node[] signRow;
    private readonly float[] signRowX;
    private float signWidening = 1;
    private bool isSignShown = true;
    private int shownSeconds = -1;

    public KingdomTDHouse(KingdomTDHouseSO config)
    {
        this.config = config;
        var middle = (config.unlockCosts.Length - 1) / 2f;
        stars.AddRange(config.unlockCosts.Select((_, i) => Mark("field/markers/star", 0.42f).At((i - middle) * StarSpacing, 0.62f)));
        signRow =
        [
            txtLevel.At(-0.98f, -0.18f), Mark("icons/battle/hourglass", 0.28f).At(-0.42f, -0.18f), txtSpeed.At(0.03f, -0.18f),
            Mark("icons/currency/GOLD", 0.26f).At(0.58f, -0.18f), txtGoldDrop.At(1.01f, -0.18f),
        ];
        signRowX = Array.ConvertAll(signRow, part => part.LocalPosition.X);
        sign = Layered([signPlate, txtUnitName.At(0, 0.17f), .. signRow, .. stars]);
        lockSign = Layered(new Sprite(Sheet + "sign"), Mark("ui/signs/lock", 0.55f).At(-0.75f, 0), txtUnlock.At(0.3f, 0));
        lockObj = Layered(new Sprite(config.picture) { Color = OutOfReach }, lockSign.At(0, SignHeight));
        LockObject = Layered(new Sprite(config.picture) { Color = Unbuilt }, new Sprite(Sheet + "scaffold"));
        UnlockObject = new Sprite(config.picture);
        BarObject = Layered(new Sprite(Sheet + "timer"), spawnTimerScale.At(-0.82f, 0), txtSpawnTimer).At(0, SignHeight - 0.58f);
        unLockObj = Layered(
            new Sprite(Sheet + "pad").At(0, -0.36f), LockObject, UnlockObject,
            new Sprite(Sheet + "gauge").At(-1.35f, 0.1f), processScale.At(-1.35f, 0.1f),
            goldMark.At(-0.6f, -0.36f), txtGoldInfo.At(0.15f, -0.36f), sign.At(0, SignHeight), BarObject);
        new Node(config.houseName).With(this).With(_collider2D)
            .Holding(lockObj, unLockObj, transSpawn, Doorway, effUpgrade.At(0, 0, -0.1f));
    }

    /// <summary>The world's y of the top of the sign over the house.</summary>
    public float SignTop => signPlate.Bounds.Max.Y;

    /// <summary>
    /// Whether the sign over the house, the timer under it and the gold that it has been given are shown: those of a house
    /// whose sign the window's edge would cut where the camera comes to rest are kept out of sight.
    /// </summary>
    public bool IsSignShown
    {
        get => isSignShown;
        set
        {
            if (value == isSignShown)
                return;
            isSignShown = sign.Active = lockSign.Active = goldMark.Active = txtGoldInfo.Active = value;
            UpdateVisuals();
        }
    }

    /// <summary>How far the sign over the house reaches to either side of it.</summary>
    public float SignReach => signPlate.LocalBounds.Width * signWidening / 2;

    /// <summary>Where the guide arrow stands.</summary>
    public Node Doorway { get; } = new Node("Doorway").At(0, 0.55f);

    private static Sprite Mark(Picture picture, float size) => new(picture) { Size = new Vector2(size) };

    private static Node Layered(params Node[] parts)
    {
        foreach (var (index, part) in parts.Index())
            part.LocalPosition = part.LocalPosition with { Z = -DepthStep * index };
        return new Node().Holding(parts);
    }

    private void Refresh()
    {
        UpdateStars();
        UpdateVisuals();
        UpdateProcessBar();
        UpdateAllTexts();
    }

    private void UpdateStars()
    {
        foreach (var (index, star) in stars.Index())
            star.Active = index < level;
    }

    private void UpdateVisuals()
    {
        LockObject.Active = !isUnlocked;
        UnlockObject.Active = isUnlocked;
        BarObject.Active = isUnlocked && isSignShown;
    }

    private void UpdateProcessBar()
    {
        processScale.LocalScale = new Vector2(1, Maths.Clamp01(currentGold / NextCost ?? 1));
        txtGoldInfo.Text = NextCost is { } cost ? $"{Maths.Floor(currentGold)}/{cost}" : Terms.Get("kingdom_max");
    }

    private void UpdateAllTexts()
    {
        txtUnlock.Text = $"{Terms.Get("Unlock")} \n {Terms.Format("kingdom_level", config.unlockLevel + 1)}";
        txtUnitName.Text = Terms.Get(config.houseName);
        txtGoldDrop.Text = $"{config.goldDropInterval:F1}s";
        txtLevel.Text = Terms.Format("kingdom_level", UnitLevel);
        txtSpeed.Text = $"{CurrentSpawnInterval:F1}s";
    }

    private void WidenSign()
    {
        var widening = MathF.Min(Camera.TextScale, WidestSign / signPlate.LocalBounds.Width);
        if (widening == signWidening)
            return;
        signWidening = widening;
        signPlate.LocalScale = new Vector2(widening, 1);
        foreach (var (part, x) in signRow.Zip(signRowX))
            part.LocalPosition = part.LocalPosition with { X = x * widening };
    }

    private void UpdateSpawnTimerBar()
    {
        if (CurrentSpawnInterval > 0)
            spawnTimerScale.LocalScale = new Vector2(1 - Maths.Clamp01(spawnTimer / CurrentSpawnInterval), 1);
        if (Maths.Ceiling(spawnTimer) is var seconds && seconds != shownSeconds)
            txtSpawnTimer.Text = $"{shownSeconds = seconds}s";
    }
}
