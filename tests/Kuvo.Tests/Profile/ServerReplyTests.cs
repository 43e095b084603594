using Kuvo.Profile;
using static Kuvo.Tests.Household;

namespace Kuvo.Tests;

public sealed class ServerReplyTests : IDisposable
{
    readonly Household home = new();

    public void Dispose() => home.Dispose();

    public static TheoryData<string> BadIds => [new string('7', 8 << 20), new string('7', 300), "id/../x", "id\u0085", "", "null"];

    [Theory]
    [MemberData(nameof(BadIds))]
    public void AnIdTooLongOrOddIsAFailedSaveAndTheChildStaysSaveable(string id)
    {
        home.Using("apiUrl").Server.Answer = request => request.Verb == "POST" ? (200, id == "null" ? """{"id":null}""" : $$"""{"id":"{{id}}"}""") : null;
        var child = Child("");
        using (var app = home.Start("swedish", Child("a")))
        {
            Assert.False(app.Await(() => app.Profiles.userProfileApiGateway.SaveProfile(child)));
            Assert.Equal("", child.id);
            app.Record(app.Games[0], 1);
            app.WaitForUploads();
        }

        home.Server.Answer = _ => null;
        using var again = home.Start("swedish");
        Assert.True(again.Await(() => again.Profiles.userProfileApiGateway.SaveProfile(child)));
        Assert.StartsWith("id", child.id);
        again.WaitForUploads();
        Assert.StartsWith("id", Assert.Single(home.GamesOnFile("a")).id);
    }

    [Fact]
    public void AListWithAnOddRecordIsNotTaken()
    {
        home.Using("apiUrl").Server.Answer = _ => (200, $$"""[{"id":"b","name":"{{new string('x', 1000)}}","gender":"Female","language":"English","type":"Home"}]""");
        using var app = home.Start("swedish", Child("a"));
        var fetched = app.Await(() => app.Profiles.userProfileApiGateway.GetAllUserProfiles());
        Assert.Null(AWSModelConverter.ToPlayerProfile(Assert.Single(fetched!)));
    }

    [Theory]
    [InlineData(200)]
    [InlineData(500)]
    public void TheLogHasTheStatusAndSizeOfAReplyButNotItsWholeText(int status)
    {
        string body = $$"""[{"id":"b","name":"{{new string(' ', 100)}}Eve","gender":"Female","language":"English","type":"Home"}]""";
        home.Using("apiUrl").Server.Answer = _ => (status, body);
        using var app = home.Start("swedish", Child("a"));
        app.Await(() => app.Profiles.userProfileApiGateway.GetAllUserProfiles());
        app.Await(() => app.Profiles.userProfileApiGateway.SaveProfile(Child("")));
        Assert.Equal(0, app.Log.Count("Eve"));
        Assert.InRange(app.Log.Count($"status {status}, {body.Length} bytes: [{{\"id\":\"b\",\"name\":"), 2, 5);
    }
}
