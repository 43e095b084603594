using Kuvo.Profile;

namespace Kuvo.Harness;

/// <summary>What a grown-up does on the profile screens, by pointer and keyboard.</summary>
public static class Family
{
    public const string Email = "parent@example.org", Password = "correct horse";

    extension(HeadlessApp app)
    {
        public PlayerProfileManager Profiles => app.Gm.ppm;

        public void OpenChooser()
        {
            app.WaitForMenu();
            if (app.Profiles.OpenView is null)
                app.Tap(app.Profiles.menuAvatar);
            app.Wait(0.5f);
            if (app.Profiles.profileSelectView.introPopup.IsOpen)
                app.Key(KeyCode.Escape);
            app.Wait(0.3f);
        }

        public MenuProfileButton TileOf(string name) => app.All<MenuProfileButton>().Single(tile => tile.playerProfile?.playerName == name);

        public void TypeInto(InputField field, string text)
        {
            app.Tap(field.Node);
            app.Do(() => field.Text = "");
            foreach (char letter in text)
                app.Type($"{letter}");
        }

        /// <summary>From the menu or the chooser to a filled-in form that has not been saved.</summary>
        public void FillInChild(string name, string avatar = "panda")
        {
            app.OpenChooser();
            app.WaitForWork(() => !app.Profiles.loader.IsActive);
            app.Tap("NewProfile");
            var form = app.Profiles.profileEditView;
            app.Tap("ChangeAvatar");
            app.Tap("Avatar-" + avatar);
            app.TypeInto(form.nameText, name);
            app.TypeInto(form.birthDateText, "24032023");
            foreach (var list in (Dropdown[])[form.genderDropdown, form.languageDropdown, form.locationDropdown])
            {
                app.Tap(list.Node);
                app.Tap(list.List.Children[1]);
            }
        }

        /// <summary>Makes a profile, and an account when the edition asks for one; ends in the menu, with the child in use.</summary>
        public PlayerProfile AddChild(string name, string avatar = "panda")
        {
            app.FillInChild(name, avatar);
            app.Tap(app.Profiles.profileEditView.saveButton);
            if (app.Profiles.OpenView is LoginView)
                app.SignUp();
            app.WaitForWork(() => app.Profiles.currentActiveProfile?.playerName == name && !app.Profiles.loader.IsActive);
            app.Wait(0.3f);
            return app.Profiles.currentActiveProfile!;
        }

        /// <summary>From the sign-in view through the sign-up to the press that signs in.</summary>
        public void SignUp(Action<string>? shoot = null)
        {
            app.Tap("ProfileSignup");
            var form = app.Profiles.accountCreationView;
            app.TypeInto(form.emailSignUpText, Email);
            foreach (int _ in (int[])[1, 2])
            {
                app.Key(KeyCode.Tab);
                app.Type(Password);
            }

            shoot?.Invoke("sign-up");
            app.Key(KeyCode.Enter);
            app.AcceptTerms(shoot);
            var confirmation = app.Profiles.accountLoginView.accountCreationConfirmPopup;
            app.WaitForWork(() => confirmation.IsOpen);
            app.Tap(confirmation.Card.Descendants().First(node => node.Name == "ProfileLogin"));
        }

        public void AcceptTerms(Action<string>? shoot = null)
        {
            app.Wait(0.5f);
            foreach (var consent in app.All<Toggle>().ToList())
                app.Tap(consent.Node);
            shoot?.Invoke("terms");
            app.Tap("ProfileTermsAccept");
        }

        public void Choose(string name)
        {
            app.OpenChooser();
            app.Tap(app.TileOf(name).card);
            app.Wait(0.3f);
        }

        /// <summary>Opens the child's statistics and reads each row's score, or the name of its mark.</summary>
        public List<string> ReadStats(string name)
        {
            app.OpenChooser();
            app.Tap(app.TileOf(name).statsButton!);
            app.Wait(0.5f);
            return [.. app.Profiles.profileStatsView.Node.Descendants().Where(node => node.Name == "StatRow").Select(row => row.Children[^1].Find<Label>()?.Text ?? row.Children[^1].Name)];
        }

        /// <summary>Reports a game to the recorder without playing it: one round with a mistake for each wrong answer.</summary>
        public void Record(GameSettings game, int right, GameSessionStatus status = GameSessionStatus.Finished, params string[] wrong) => app.Do(() =>
        {
            var recorder = app.Gm.ppdm;
            recorder.StartGameSession(game, null, false);
            recorder.StartGameSessionRound();
            app.Platform.ManualClock.Now += TimeSpan.FromSeconds(75);
            recorder.EndGameSessionRound(right, wrong.Length, right + wrong.Length);
            recorder.SortAndSaveWrongAnswersList(wrong);
            recorder.EndGameSession(status);
        });
    }
}
