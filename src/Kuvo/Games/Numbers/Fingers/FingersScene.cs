namespace Kuvo.Games;

/// <summary>
/// A row of numbers under a hand that shows them, with a Kuvo of the game's own on the right; the upper numbers put a hand of five
/// beside the counting one.
/// </summary>
sealed class FingersScene(NumbersManager.Range numbers, bool withFive) : GameScene<NumbersManager>
{
    const float ButtonSize = 44, ButtonSpacing = 8, RowY = -64, HandHeight = 124, FiveHeight = 108;

    // The game's own Kuvo stands on the right and speaks for him.
    protected override bool KuvoStays => false;

    protected override void Build(NumbersManager game)
    {
        Backdrop("fingers");
        game.NumbersRange = numbers;
        game.Node.Add(new SpriteRenderer());
        game.isProgressBarDisabled = game.isRoundCounterDisabled = game.isTimerDisabled = game.disableSoundReplayBtn = true;

        // The game's own Kuvo speaks every line, so that the child never sees two of him talking at once.
        game.hideMainSceneKuvo = true;

        if (withFive)
        {
            // The other hand of the same child: the mirror image of the counting one.
            (game.staticHand, game.staticHandAnimator) = Hand(Container, -60, FiveHeight, game.OnStaticHandClick, mirrored: true);
            game.staticHandValue = NumbersManager.NumbersToEnd;
            game.staticHand.currentNumber = game.staticHandValue;
            game.staticHand.ShowCurrent();
        }

        (game.hand, game.handAnimator) = withFive ? Hand(Container, 40, FiveHeight, game.OnHandClick) : Hand(Container, -12, HandHeight, game.OnHandClick);
        game.hand.currentNumber = game.hand.nextNumber = numbers.To - numbers.From;
        game.hand.ShowCurrent();

        BuildNumbers(game);
        BuildKuvo(game);
    }

    static (NumbersHand, Animator) Hand(Node parent, float x, float height, Action onTap, bool mirrored = false)
    {
        var node = parent.Child("Hand").At(x, 22).Sized(height * 0.9f, height).OnTap(onTap, silent: true);
        var hand = node.Add<NumbersHand>();
        hand.fingers = [.. Enumerable.Range(1, 5).Select(k => node.Picture(Art.Get($"fingers/hand{k}"), height * 0.9f, height).With(picture => picture.Scale = new Vector2(mirrored ? -1 : 1, 1)).Get<SpriteRenderer>())];

        // Every movement swaps the picture, so that a hand never keeps showing a count that is no longer meant.
        var animator = node.Animator()
            .Add("change", new Motion().Scale((0.16f, 0.6f, Ease.In), (0.45f, 1, Ease.OutBack)).Turn((0.16f, -12), (0.45f, 0)).At(0.16f, hand.SwapFingers).Then(Motions.RestState))
            .Add("same", Motions.Bounce(10).At(0.05f, hand.SwapFingers).Then(Motions.RestState))
            .Add("wave", new Motion().Turn((0.15f, 10), (0.35f, -10), (0.55f, 8), (0.75f, 0)).At(0, hand.SwapFingers).Then(Motions.RestState));
        animator.WhenTriggered(NumbersManager.ChangedTrigger, "change").WhenTriggered(NumbersManager.SameTrigger, "same").WhenTriggered(NumbersManager.HandTrigger, "wave");
        return (hand, animator);
    }

    void BuildNumbers(NumbersManager game)
    {
        int count = numbers.To - numbers.From;
        float first = -112 + (ButtonSize / 2);
        game.numberContainer = Container.Child("Numbers");
        game.numberContainer.Child("None").Hidden();
        for (int number = 1; number <= count; number++)
        {
            int tapped = number;
            var button = game.numberContainer.Child($"Number{number}").At(first + ((number - 1) * (ButtonSize + ButtonSpacing)), RowY).Sized(ButtonSize, ButtonSize)
                .Animated(NumbersManager.ClickAnimation, new Motion().Scale((0.08f, 0.88f), (0.3f, 1, Ease.OutBack)));
            var press = new ReleasingButton(() => game.OnNumberButtonUp(tapped));
            button.Add(press);
            press.Pressed.Add(() => game.OnNumberButtonDown(tapped));
            press.Clicked.Add(() => game.OnNumberButtonClick(tapped));

            var face = button.Picture(Art.Get($"fingers/button{number}"), ButtonSize);
            face.Get<SpriteRenderer>().Look = Look.Grey;
            face.Text((numbers.From + number - 1).ToString(CultureInfo.InvariantCulture), 28, Palette.White).Sized(ButtonSize - 8, ButtonSize - 8).At(0, 2);
            game.buttons.Add(Face(face));
        }
    }

    /// <summary>A number's face: lifted and larger while it is the chosen one, squashed while held.</summary>
    static Animator Face(Node face)
    {
        var animator = face.Animator()
            .Add("active", new Motion().Scale((0.25f, 1.14f, Ease.OutBack)).Y((0.25f, 6, Ease.Out)))
            .Add("down", new Motion().Scale((0.06f, 0.9f)).Y((0.06f, 0)));
        return animator
            .When(() => animator.GetBool(NumbersManager.IsDown), "down")
            .When(() => !animator.GetBool(NumbersManager.IsDown) && animator.GetBool(NumbersManager.IsActive), "active")
            .When(() => !animator.GetBool(NumbersManager.IsDown) && !animator.GetBool(NumbersManager.IsActive), Motions.RestState, from: "active")
            .When(() => !animator.GetBool(NumbersManager.IsDown) && !animator.GetBool(NumbersManager.IsActive), Motions.RestState, from: "down");
    }

    static void BuildKuvo(NumbersManager game)
    {
        const float Height = 108, Width = Height * 340 / 514;
        var kuvo = game.gameContainer!.Child("OwnKuvo").At(130, 20).Sized(Width, Height).Fading().OnTap(game.OnKuvoClick, silent: true);
        game.kuvoIdleSprite = kuvo.Picture(Art.Get("fingers/kuvo-idle"), Width, Height).Get<SpriteRenderer>();
        game.kuvoSpeakSprite = kuvo.Picture(Art.Get("fingers/kuvo-speak"), Width, Height).Get<SpriteRenderer>();
        game.kuvoSpeakSprite.Enabled = false;
        game.kuvoAnimator = kuvo.Add(new Animator()
            .Add("breathe", new Motion().ScaleY((0, 1), (1.4f, 1.025f), (2.8f, 1)).Looping())
            .Add("jump", Motions.Bounce(14).Then("breathe")));
        game.kuvoAnimator.WhenTriggered(NumbersManager.KuvoTrigger, "jump");
    }

    /// <summary>A button that also tells when the finger is lifted.</summary>
    sealed class ReleasingButton(Action released) : Button
    {
        public override void OnPointerUp(Pointer pointer)
        {
            base.OnPointerUp(pointer);
            released();
        }
    }
}
