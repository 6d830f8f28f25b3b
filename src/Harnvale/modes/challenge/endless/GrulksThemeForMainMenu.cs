namespace Harnvale;

/// <summary>A restless grave at the edge of the home screen's camp.</summary>
public sealed class GrulksThemeForMainMenu : RemotelyTuned
{
    public override void RemoteVariablesUpdated() => Node.Active = false;

    [Scene(StringConfig.Scene_MainMenu)]
    private static void Build(Scene scene) =>
        scene.Add(new Sprite("endless/night/grave").At(5.9f, -1.7f, -1.7f).Scaled(0.5f).With(new GrulksThemeForMainMenu()));
}
