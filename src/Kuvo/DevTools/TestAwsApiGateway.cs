/*
 * Exercises saving, reading and deleting child profiles through the account's gateway, with a
 * button for each call and a label for its outcome. Saving comes first: it creates the two
 * profiles whose ids the single read and the delete rely on. Two sets of ids record what was saved
 * and what was deleted, and closing the sheet deletes the difference.
 */
namespace Kuvo;

/// <summary>
/// Saves, reads and deletes two test children on the children's API of the signed-in account: the embedded back end, or the
/// configured server. Closing the screen deletes what it saved, so that the parent's list keeps only real children.
/// </summary>
public sealed class TestAwsApiGateway : AppComponent
{
    public const string ScreenName = "account-api";

    /// <summary>
    /// A failed delete is not entered in deleted, so closing the screen tries that child again.
    /// </summary>
    readonly HashSet<string> savedIds = [], deleted = [];

    public required Label resultText;
    public UserProfileApiGateway apiGateway = null!;
    /// <summary>
    /// Null until the first save, and again after closing.
    /// </summary>
    public PlayerProfile? profile, profile2;

    public static void Build(Node scene)
    {
        Node card = null!;
        // The callback captures the variable card and reads it on closing, when it is assigned.
        // Without a tool on the card there is nothing to delete, and it returns a finished task.
        card = TestSheet.Open(scene, "Children's API", () => card.Find<TestAwsApiGateway>()?.DeleteTestProfiles() ?? Task.CompletedTask);
        if (!TestSheet.HasProfiles(card))
            return;
        var tool = card.Add(new TestAwsApiGateway { resultText = card.Line(0, -90, 660, 120) });
        var buttons = card.Row(12).At(0, 70);
        buttons.Button("Save two", 150, tool.resultText.Running(tool.CallUsersApiPost));
        buttons.Button("Read one", 150, tool.resultText.Running(tool.CallUsersApiGet));
        buttons.Button("Read all", 150, tool.resultText.Running(tool.CallUsersApiGetAll));
        buttons.Button("Delete one", 150, tool.resultText.Running(tool.CallUsersApiDelete), Forms.Danger);
        card.Line(0, 10, 660, 48, 14, "The children saved here are named asdasd (renamed bsdbsd) and teineprofiil. The log has each request and its reply.");
    }

    /// <summary>A child as the school's forms make one.</summary>
    public static PlayerProfile GetProfile(string name, string birthDate) =>
        new() { type = ProfileType.School, gender = Gender.Female, language = Language.Russian, playerName = name, birthDate = birthDate, avatar = "" };

    /// <summary>Saves the first child, renames and saves it again, then saves the second; each save after the one before.</summary>
    public async Task CallUsersApiPost()
    {
        (profile, profile2) = (GetProfile("asdasd", "08/08/2000"), GetProfile("teineprofiil", "01/01/1999"));
        bool saved = await apiGateway.SaveProfile(profile);
        // The same object is saved again under its new name, which tests changing a child as well
        // as adding one.
        profile.playerName = "bsdbsd";
        // The &= operator still awaits the save when an earlier one failed, so all three requests
        // are made.
        saved &= await apiGateway.SaveProfile(profile);
        saved &= await apiGateway.SaveProfile(profile2);
        // Ids are kept even when some save failed, and null ids are left out. A second press makes
        // a new pair while the earlier ids stay in the set for closing.
        savedIds.UnionWith(new[] { profile.id, profile2.id }.OfType<string>());
        Show(saved ? $"Saved {profile.playerName} as {profile.id} and {profile2.playerName} as {profile2.id}." : "A save failed: see the log.");
    }

    public async Task CallUsersApiGet()
    {
        // Covers both no profile and a profile without an id.
        if (profile?.id is not { } id)
        {
            Show("Save the two first.");
            return;
        }

        Show(await apiGateway.GetProfile(id) is { } read ? $"Read {read.name}, born {read.birthDate}." : "The read failed: see the log.");
    }

    /// <summary>
    /// Null counts as a failed read; an empty list is a valid answer and shows a count of 0.
    /// </summary>
    public async Task CallUsersApiGetAll() =>
        Show(await apiGateway.GetAllUserProfiles() is { } all ? $"The account has {all.Count.ToText()}: {string.Join(", ", all.Select(child => child.name))}." : "The read failed: see the log.");

    /// <summary>
    /// Deletes the first child; the second stays on the account until the screen closes. The
    /// profile is kept, so a later read asks for the deleted id.
    /// </summary>
    public async Task CallUsersApiDelete()
    {
        if (profile?.id is not { } id)
        {
            Show("Save the two first.");
            return;
        }

        bool done = await apiGateway.DeleteProfile(id);
        if (done)
            deleted.Add(id);
        Show(done ? $"Deleted {profile.playerName}." : "The delete failed: see the log.");
    }

    protected override void Awake() => apiGateway = gm.ppm.userProfileApiGateway;

    async Task DeleteTestProfiles()
    {
        // ToList takes a copy, so a change to the sets during an await cannot disturb the loop.
        foreach (string id in savedIds.Except(deleted).ToList())
            await apiGateway.DeleteProfile(id);
        (profile, profile2) = (null, null);
    }

    void Show(string result) => resultText.Text = result;
}
