using System.Globalization;
using Soccer.Game.Core;

namespace Soccer.Game.Services;

// Shares the game's picture with a line of text. There is no share sheet on this platform, so the
// picture is written to the data folder (replacing the last one shared) and the share is logged.
// One share at a time; a failure leaves the next tap free to try again.
public sealed class WhatsappSharing : Behaviour
{
    public const string FilePrefix = "share-";

    public bool isProcessing;
    public string shareText = "Come and play SOCCER with me!\n";
    public string gameLink = "Get the game: store page of " + OutsideServices.packageName;
    public string subject = "SOCCER";
    public string imageName = "banner";

    /// <summary>Local time of the picture's name; tests put their own clock here.</summary>
    public Func<DateTime> now = () => DateTime.Now;

    public void shareImage()
    {
        Log.Info("Share requested");
        if (isProcessing) return;
        isProcessing = true;
        StartCoroutine(Share());
    }

    private IEnumerator Share()
    {
        yield return new WaitForEndOfFrame();
        try
        {
            var picture = Resources.Load<byte[]>(imageName);
            if (picture == null) { Log.Warn($"No picture '{imageName}' to share"); yield break; }
            var data = Runtime.Current.Data;
            foreach (var old in Directory.GetFiles(data.Root, FilePrefix + "*.png")) File.Delete(old);
            string name = FilePrefix + now().ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture) + ".png";
            data.WriteAtomically(name, picture);
            OutsideServices.OpenUrl($"share sheet: \"{subject}\" with {name}: {shareText}{gameLink}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The picture could not be shared: {ex.Message}");
        }
        finally
        {
            isProcessing = false;
        }
    }
}
