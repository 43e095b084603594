namespace Kuvo;

// Fetching a game's voice in the languages that are downloaded.
public abstract partial class BaseSessionedGameManager
{
    public const string CheeringLabel = "CheeringClips", NopeCode = "nope";

    static readonly string[] UnwantedLithuanianClips = ["nice.lit", "doing great.lit"];

    bool areAssetsLoaded, areCheeringClipsLoaded, isGameSetup;

    /// <summary>The content label of the chosen menu level.</summary>
    protected static string DifficultyLabel => LocaleHelper.difficultyCodeMappings[gm.Difficulty];

    /// <summary>The game's clips and lists, built in or from its pack; complete from <see cref="Setup"/> on.</summary>
    public GameContent Content { get; private set; } = null!;

    /// <summary>Whether the game's content must be fetched; only the downloaded languages say yes.</summary>
    protected virtual bool ShouldLoadAssets() => LocaleHelper.ShouldLoadAssets(gm.appSettings);

    /// <summary>Asks for the game's content and the praise; whichever arrives second sets the game up.</summary>
    protected virtual void LoadAssets()
    {
        Request(GetAssetLabels(), assets =>
        {
            Log.Info($"{LOGGER_PREFIX}Base assets loaded for {Record.gameName}");
            Content.Take(assets);
            OnAssetsLoaded(assets);
            areAssetsLoaded = true;
        });
        Request([CheeringLabel], assets =>
        {
            Log.Info($"{LOGGER_PREFIX}Base cheering assets loaded for {Record.gameName}");
            incorrectSound = assets.ToNameDictionary().GetValueOrDefault(LocaleHelper.GetCodeWithLanguageSuffix(NopeCode)) as AudioClip;
            cheeringClips = gameEndClips = [.. assets.OfType<AudioClip>().Where(clip => clip != incorrectSound)];
            areCheeringClipsLoaded = true;
        });
    }

    /// <summary>The game's content labels, without the language.</summary>
    protected abstract string[] GetAssetLabels();

    /// <summary>The game's content has arrived and is in <see cref="Content"/>; a game seldom needs more than the base's log line.</summary>
    protected virtual void OnAssetsLoaded(IReadOnlyList<IContentItem> assets) => Log.Info($"{LOGGER_PREFIX}Assets loaded for {Record.gameName}");

    /// <summary>Logs a failed load; the base never calls it, as the loader's views show the failure and the game waits.</summary>
    protected virtual void OnAssetsLoadFailed() => Log.Info($"{LOGGER_PREFIX}Assets load failed for {Record.gameName}");

    void Request(string[] labels, Action<IReadOnlyList<IContentItem>> take) =>
        ContentLoader.LoadAssetList([.. labels, LocalizationManager.CurrentLanguage], assets =>
        {
            // The child may have left while the content was on its way.
            if (!IsRunning)
                return;
            take(assets);
            if (!areAssetsLoaded || !areCheeringClipsLoaded || isGameSetup || isAutoStartDisabled)
                return;
            isGameSetup = true;
            Setup();
        }, showProgress: true).Forget();

    void RemoveUnwantedLithuanianClips()
    {
        Log.Info("removing clips");
        var unwanted = cheeringClips.Union(gameEndClips).Where(clip => UnwantedLithuanianClips.Any(name => clip.Name.Contains(name, StringComparison.Ordinal))).ToList();
        unwanted.ForEach(clip => Log.Info($"removing{clip.Name}"));
        (cheeringClips, gameEndClips) = ([.. cheeringClips.Except(unwanted)], [.. gameEndClips.Except(unwanted)]);
    }
}
