/*
 * Turns pictures into SDL cursors on first use and keeps them by picture, so that a later Show of
 * the same one just switches to it.
 */
namespace Tilo.Desktop;

/// <summary>Gives the system's mouse cursor the game's pictures, making each cursor once.</summary>
internal sealed unsafe class SystemCursors
{
    private const int Pixels = 48;

    private readonly Dictionary<Picture, nint> made = [];
    private Picture? shown;
    /// <summary>
    /// Tells "nothing shown yet" from "hidden", as shown is null in both; without it a first
    /// Show(null) would not hide the cursor.
    /// </summary>
    private bool hasChosen;

    public void Show(Picture? picture, Vector2 hotSpot)
    {
        if (hasChosen && picture == shown)
            return;

        (shown, hasChosen) = (picture, true);
        if (picture is null)
        {
            SDL_HideCursor();
            return;
        }

        if (!made.TryGetValue(picture, out var cursor))
        {
            using var image = new PictureSurface(picture, Pixels);
            // The hot spot comes as shares of the picture: 0.5 becomes pixel 24 of 48.
            made[picture] = cursor =
                (nint)SDL_CreateColorCursor(image.Handle, (int)(hotSpot.X * Pixels), (int)(hotSpot.Y * Pixels));
        }

        SDL_SetCursor((SDL_Cursor*)cursor);
        SDL_ShowCursor();
    }
}
