namespace Harnvale;

// The moon, the storm and the sunrise. The stars and the land follow the colour of the sky by themselves.
public abstract partial class EndlessNight
{
    /// <summary>The rain stops for good in a battle larger than this.</summary>
    private const int RainPopulationLimit = 45;
    private const float SunClimbTime = 4;
    private const float FlareStart = 1;
    private const float FlareRiseTime = 2;
    private const float SkyEasing = 2;

    /// <summary>The glare's opacity for each step of light above the normal.</summary>
    private const float GlarePerIntensity = 0.6f;

    public float lightIntensityNormal = 1;
    public float lightIntensityPeak = 2;
    public float sunriseCameraPosition = 2;

    // From the middle of the view.
    public Vector2 sunPositionBeforeRising;
    public Vector2 sunPositionEnd;

    /// <summary>The height to which the moon has sunk when the night ends.</summary>
    public float sunSetPositionY = -1.85f;
    public List<string> endlessLevelMusic = [];

    private Sky? sky;
    private Node? moon;
    private Node? sun;
    private Node? rain;
    private Sprite? light;
    private Vector3 originalSunPosition;

    public override void LoadBackground()
    {
        base.LoadBackground();
        if (endlessLevelMusic.Count > 0)
            Game.instance?.backgroundMusic.Play(Sounds.Get(endlessLevelMusic[store._currentDay % endlessLevelMusic.Count]));
        rain = foregroundObject?.GetBelow<Rain>()?.Node;
        if (backgroundObject == null)
            return;
        // The background stays with the camera, and takes all of these along when it goes.
        sky = backgroundObject.GetBelow<Sky>();
        moon = backgroundObject.Add(Templates.Get("LevelBackgrounds/Moon").Build());
        originalSunPosition = moon.LocalPosition;
        sun = backgroundObject.Add(Templates.Get("LevelBackgrounds/Sun").Build().Tagged("Sun"));
        sun.LocalPosition = sunPositionBeforeRising.WithZ(originalSunPosition.Z);
        light = sun.Add(new Sprite("endless/night/glare") { Layer = Layer.Effects, Alpha = 0 }.Scaled(8).Hidden());
        backgroundObject.Attach(new Thunderstorm { Flashes = sky });
    }

    /// <summary>Eases from 0 to 1 while the fraction does, and back again beyond it.</summary>
    private static float Swell(float fraction) => (1 - MathF.Cos(MathF.PI * fraction)) / 2;

    private void UpdateNightSky()
    {
        var dawn = Swell(timeInState / nightTime);
        moon?.LocalPosition = originalSunPosition with { Y = Maths.Lerp(originalSunPosition.Y, sunSetPositionY, dawn) };
        EaseSkyTo(Color.Lerp(Sky.Midnight, Color.White, dawn));
    }

    private void EaseSkyTo(Color hour) => sky?.Color = Color.Lerp(sky.Color, hour, Maths.Clamp01(SkyEasing * Clock.Delta));

    private void UpdateSunrise()
    {
        FixCameraToPosition(sunriseCameraPosition);
        EaseSkyTo(Color.White);
        if (timeInState >= SunClimbTime || sun == null || light == null)
            return;
        sun.LocalPosition = Vector2.Lerp(sunPositionBeforeRising, sunPositionEnd, Swell(timeInState / SunClimbTime)).WithZ(sun.Z);
        light.Active = timeInState > FlareStart;
        light.Alpha = GlarePerIntensity * (lightIntensityPeak - lightIntensityNormal) * Swell((timeInState - FlareStart) / FlareRiseTime);
    }
}
