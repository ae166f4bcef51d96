/*
 * Registers the content first, because the garage can be loaded only once its name is known, then
 * opens it and prepares the sound effects. Scenes and resources are registered as factories, which
 * run when asked for.
 */
namespace Kerbside.Content;

/// <summary>Hands the game's content to a launched engine and opens the first scene.</summary>
public static class GameBoot
{
    public const string GarageSceneName = "Garage";

    public static void Start()
    {
        RegisterContent();
        Input.SteeringRepeats = () => !GuideItem.forceGuiding;
        Scenes.Load(GarageSceneName);
        Sounds.PrepareEffects();
    }

    /// <summary>Makes every text, resource and scene known, without building any.</summary>
    public static void RegisterContent()
    {
        EnglishTexts.Register();
        TextAssets.Register();
        Track.RegisterResources();
        CarRig.RegisterLayers();
        BlobShadow.Register();
        NitroEffects.Register();
        WeatherEffects.Register();
        RaceScenes.Register();
        Scenes.Register(GarageSceneName, Garage);
    }

    static IEnumerable<Node> Garage()
    {
        // These roots are added only while no XGlobal exists, so a return to the garage does not
        // build them again. The test runs when the sequence is enumerated.
        if (!XGlobal.exists)
        {
            yield return WholeRun.Build();
            yield return LoadingScreen.Build();
            yield return StartFlag.Build();
        }

        yield return Sounds.Player();
        yield return new Node("Photographer", CityPictures.Photographer());
        foreach (var root in Content.Garage.Build())
            yield return root;
    }
}
