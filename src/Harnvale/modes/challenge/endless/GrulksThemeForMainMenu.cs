namespace Harnvale;

/// <summary>A restless grave at the edge of the home screen's camp.</summary>
public sealed class GrulksThemeForMainMenu : RemotelyTuned
{
    public override void RemoteVariablesUpdated() => Node.Active = false;

    [Scene(StringConfig.Scene_MainMenu)]
    private static void Build(Scene scene) =>
        scene.Add(new Sprite("endless/night/grave").At(1.3f, -3.2f, -3.2f).Scaled(0.45f).With(new GrulksThemeForMainMenu()));
}
