using System.Globalization;
using Hearth;

/// <summary>Raises the high-resolution screenshot flag and names screenshot files; whoever takes the picture reads the flag.</summary>
public class HiResScreenScript : Behaviour
{
    public int resWidth = 3300;
    public int resHeight = 2550;
    public bool takeHiResShot;

    public void TakeHiResShot() => takeHiResShot = true;

    /// <summary>The file for a screenshot of the given size, under the application's data folder, stamped with the local time.</summary>
    public static string ScreenShotName(int width, int height) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/screenshots/screen_{1}x{2}_{3}.png",
            Application.DataDirectory, width, height, DateTime.Now.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture));
}
