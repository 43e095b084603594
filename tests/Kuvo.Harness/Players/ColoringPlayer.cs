/*
 * Plays the colouring game one piece a move, choosing a paint and then tapping the piece, until
 * one picture is complete or the game ends.
 */
namespace Kuvo.Harness;

sealed class ColoringPlayer : Player<ColoringGameManager>
{
    public override bool IsDone => Game.imagesCompletedInCurrentSession > 0 || Game.isGameEnded;

    public override void MoveRight() => Colour(bucketOffset: 0);

    public override void MoveWrong() => Colour(bucketOffset: 1);

    public override void Tour(Action<string> shoot)
    {
        for (int i = 0; i < 6; i++)
            Answer();
        shoot("1-colouring");
        PlayToEnd();
        App.Wait(0.4f);
        shoot("2-finished");
        foreach (string button in (string[])["save", "accept", "accept"])
        {
            App.Tap(button);
            App.Wait(0.6f);
        }

        // The entry's texture can arrive after the view opens, so the shot waits for it.
        App.WaitForWork(() => Game.saves.userGallery.Entries[0].texture is not null);
        shoot("3-gallery");
        App.CloseViews();
        App.Tap("pictures");
        App.Wait(0.6f);
        shoot("4-pictures");
    }

    void Colour(int bucketOffset)
    {
        App.CloseViews();
        var picture = Game.colorableImage;
        var pieces = picture.currentColoringImageData.imagePieces;
        // With every piece complete, the first one is tapped again.
        var piece = pieces.Find(piece => !piece.isCompleted) ?? pieces[0];
        // Piece numbers start at 1, holders at 0. With 4 colours, piece 4 takes holder 3; offset 1
        // wraps to holder 0.
        App.Tap(Game.tools.colorHolders[(int.Parse(piece.number) - 1 + bucketOffset) % picture.currentColoringImageData.GetUniqueColorsList().Count]);
        App.Tap(picture.Node.ToWorld(piece.position.ToVector()));
        App.Wait(0.25f);
    }
}
