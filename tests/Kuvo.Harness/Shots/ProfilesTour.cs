/*
 * Goes through the profile views from the first opening to signing out, in one run where each step
 * builds on the last. Mia is created first, the sign-in pictures follow only if saving her leads
 * to a LoginView, and games are recorded before the statistics are read. The local Shoot names and
 * numbers each picture, also for app.SignUp, which receives it as a callback.
 */
using Kuvo.Profile;

namespace Kuvo.Harness;

sealed class ProfilesTour : Tour
{
    public override string Name => "profiles";

    public override void Walk(HeadlessApp app, Action<string> shoot)
    {
        if (!app.Gm.appSettings.profileLocaleSettings.hasPlayerProfiles)
            return;
        int count = 0;
        app.WaitForMenu();
        app.Do(app.Profiles.OpenProfileSelectView);
        Shoot("intro");
        app.Tap("ProfileTutorial");
        Shoot("tutorial");
        app.Tap("Thumbnail");
        app.Wait(1);
        Shoot("film");
        app.Key(KeyCode.Escape);
        app.FillInChild("Mia");
        app.Tap(app.Profiles.profileEditView.languageDropdown.Node);
        Shoot("editor");
        app.Tap("ChangeAvatar");
        Shoot("avatars");
        app.Tap("Avatar-fox");
        app.Tap(app.Profiles.profileEditView.saveButton);
        if (app.Profiles.OpenView is LoginView)
        {
            Shoot("sign-in");
            app.Tap("ProfileForgotPassword");
            Shoot("forgotten");
            app.Key(KeyCode.Escape);
            app.Do(app.Profiles.accountLoginView.passwordReset.resetPasswordPopup.Open);
            Shoot("reset");
            app.Key(KeyCode.Escape);
            app.SignUp(Shoot);
        }

        app.WaitForWork(() => app.Gm.ppdm.HasActiveProfile);
        app.AddChild("Олександра", "unicorn");
        app.AddChild("Oskar", "lion");
        Shoot("menu");
        // The index runs from 0 to 7, so the second argument falls from 9 to 2 and the seventh
        // game alone is unfinished. The letters grow from "B" to "BDPB"; index 4 asks for five and
        // gets the four there are, and index 5 begins again with "B".
        foreach (var (index, game) in app.Games.Take(8).Index())
            app.Record(game, 9 - index, index == 6 ? GameSessionStatus.Unfinished : GameSessionStatus.Finished, [.. "BDPB".Take(index % 5 + 1).Select(letter => $"{letter}")]);
        app.OpenChooser();
        Shoot("chooser");
        app.ReadStats("Oskar");
        Shoot("statistics");
        app.Tap("StatRow");
        Shoot("detail");
        app.Key(KeyCode.Escape);
        app.Key(KeyCode.Escape);
        app.ReadStats("Mia");
        Shoot("no-statistics");
        if (app.Profiles.profileStatsView.accountLine.Node.IsShown)
        {
            app.Tap("ProfileLogout");
            Shoot("sign-out");
        }

        // Numbers follow the pictures actually taken: "menu" is 06 when the sign-in steps are
        // skipped, and higher otherwise.
        void Shoot(string name)
        {
            app.Wait(0.6f);
            shoot($"{++count:00}-{name}");
        }
    }
}
