namespace Kuvo;

/// <summary>The screens that only testers use. Each is a scene of its own, opened over the app at its start.</summary>
public static class TestScreens
{
    /// <summary>A test screen: its name on the command line, a line for the help, and how its scene is built.</summary>
    public sealed record Screen(string Name, string Description, Action<Node> Build)
    {
        public string SceneName => $"Test/{Name}";
    }

    /// <summary>Every test screen; adding one is one line here.</summary>
    public static readonly IReadOnlyList<Screen> All =
    [
        new(GameSuggestionDevTool.ScreenName, "the next-game suggestion for any menu game and number of mistakes", GameSuggestionDevTool.Build),
        new(AWSCloudFrontTest.ScreenName, "the time that the archive takes from storage and from the delivery network", AWSCloudFrontTest.Build),
        new(AWSS3ContentTest.ScreenName, "content loaded by its labels or its address", AWSS3ContentTest.Build),
        new(TestAwsApiGateway.ScreenName, "saving, reading and deleting test children on the children's API", TestAwsApiGateway.Build),
        new(TestAwsAuthentication.ScreenName, "every account operation: sign up, sign in, codes, password reset and sign out", TestAwsAuthentication.Build),
        new(TestProfileData.ScreenName, "the usage recorder with test children of its own, and checks of what it stored", TestProfileData.Build),
        new(PitchTestSlider.ScreenName, "the speed and the pitch of speech, on a looping line", PitchTestSlider.Build),
        new(DemoLanguage.ScreenName, "sample texts in Tamil, Hindi, Telugu and Kannada, converted for their fonts", DemoLanguage.Build),
        new(DemoHindi.ScreenName, "the Hindi converter on a field and on a label", DemoHindi.Build),
    ];

    /// <summary>The screen of that name; a name that is not known stops the start.</summary>
    public static Screen Named(string name) =>
        All.FirstOrDefault(screen => screen.Name == name) ?? throw new StartException($"There is no test screen '{name}'. The test screens are: {string.Join(", ", All.Select(screen => screen.Name))}.");
}
