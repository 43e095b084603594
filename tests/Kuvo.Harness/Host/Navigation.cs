namespace Kuvo.Harness;

/// <summary>Finds the way through the app by pointer alone.</summary>
public static class Navigation
{
    extension(HeadlessApp app)
    {
        public bool IsInMenu => app.Gm.currentScene == MenuScene.Name && !app.Gm.isInGame && app.Gm.mm is not null && !app.Gm.inputBlocked;

        public void WaitForMenu()
        {
            app.WaitUntil(() => app.IsInMenu);
            app.Wait(0.2f);
        }

        /// <summary>From any page of the menu to the columns of a level.</summary>
        public void OpenLevel(int level)
        {
            app.WaitForMenu();
            app.CloseViews();
            if (app.Gm.mm!.currentViewIndex == MenuManager.CategoryPage && app.Gm.Difficulty != level)
                app.Tap(app.Gm.backBtnObject);
            if (app.Gm.mm.currentViewIndex == MenuManager.HomePage)
                app.Tap(app.Gm.mm.GetViewByIndex(MenuManager.HomePage).Node.Descendants().First(node => node.Name == "play"));
            app.Wait(0.6f);
            if (app.Gm.mm.currentViewIndex == MenuManager.LevelPage)
                app.Tap($"Level{level}");
            app.Wait(0.6f);
        }

        /// <summary>Closes whatever parents' views are open, with the Escape key.</summary>
        public void CloseViews()
        {
            for (int left = 8; left > 0 && app.Stage.Input.Pick(new Vector2(0, app.Stage.Camera.HalfHeight - 1))?.Node.FindAbove<InputBlocker>() is not null; left--)
            {
                app.Key(KeyCode.Escape);
                app.Wait(0.6f);
            }
        }

        /// <summary>Opens the game's level and scrolls to its tile.</summary>
        public MenuGameButtonHolder FindTile(string productId, int? level = null)
        {
            app.OpenLevel(level ?? app.Games.Single(game => game.productId == productId).Levels[0]);
            var tile = app.All<MenuGameButtonHolder>().Single(tile => tile.gameSettings.productId == productId);

            // A list scrolls only when it must, as a child's would, so that the real window, which is not scrolled, finds the tile in the same place.
            for (var list = tile.Node.FindAbove<ScrollView>(); list is not null && !app.Stage.Input.CanReach(tile.gameButton); list = list.Node.Parent!.FindAbove<ScrollView>())
                list.Reveal(tile.Node);
            app.Reach(tile.gameButton);
            return tile;
        }

        /// <summary>Taps the game's tile and waits until the game is on screen.</summary>
        public BaseSessionedGameManager OpenGame(string productId, int? level = null)
        {
            app.Tap(app.FindTile(productId, level).gameButton);
            app.WaitUntil(() => app.Game is not null && !app.Gm.inputBlocked);
            app.WaitForWork(() => app.Game!.gameContainer?.IsShown != false || app.Game.isAutoStartDisabled);
            return app.Game!;
        }

        public T OpenGame<T>(string productId, int? level = null) where T : BaseSessionedGameManager => (T)app.OpenGame(productId, level);

        /// <summary>Holds the back button until the menu is there again.</summary>
        public void LeaveGame()
        {
            // The first hold may only bring up an offer to save.
            for (int hold = 0; hold < 2 && app.Gm.isInGame; hold++)
            {
                app.WaitUntil(() => !app.Gm.inputBlocked);
                app.CloseViews();
                app.Reach(app.Gm.backBtnObject);
                app.Hold(app.Gm.backBtnObject.WorldPosition, BackButton.BLOCK_TIME + 0.1f);
            }

            app.WaitForMenu();
        }

        /// <summary>Opens the developer panel with its launcher, taps one of its buttons and closes the panel again.</summary>
        public void UseDevPanel(string caption)
        {
            var panel = app.Gm.dtt;
            if (!panel.devPanel.IsShown)
                app.Tap(panel.devLauncher);
            app.Tap(panel.devPanel.Children.Single(button => button.Name == caption));
            if (panel.devPanel.IsShown)
                app.Tap(panel.devLauncher);
        }

        /// <summary>Taps, drags and holds at random, inside the area or else anywhere.</summary>
        public void Flail(float seconds, Random random, Func<Vector2, bool>? allowed = null)
        {
            for (long end = app.Stage.Frame + (long)(seconds * Stage.StepsPerSecond); app.Stage.Frame < end; app.Step(random.Next(1, 20)))
            {
                var from = Somewhere();
                if (allowed?.Invoke(from) == false)
                    continue;
                switch (random.Next(6))
                {
                    case 0: app.Drag(from, Somewhere()); break;
                    case 1: app.Hold(from, random.Between(0.1f, 0.9f)); break;
                    default: app.Tap(from); break;
                }
            }

            bool IsWithinReach(Collider target) => target.IsRunning && app.Stage.Input.Pick(target.Bounds.Centre) == target;

            // Half of the touches aim at something touchable, as a child's do.
            Vector2 Somewhere() => random.Next(2) == 0 && app.All<Collider>().Where(IsWithinReach).ToList() is { Count: > 0 } targets
                ? Vector2.Clamp(targets[random.Next(targets.Count)].Bounds.Centre, app.Stage.Camera.View.Min, app.Stage.Camera.View.Max)
                : app.Stage.Camera.View.Min + (app.Stage.Camera.View.Size * new Vector2(random.NextSingle(), random.NextSingle()));
        }
    }
}
