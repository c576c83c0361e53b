namespace Zonefall.Desktop.Startup;

/// <summary>
/// One game per profile: an exclusive lock on a file beside the profile, held for the whole run. The operating
/// system lets go of it when the holder ends in any way, so a game that crashed never keeps the next one out.
/// </summary>
internal sealed class ProfileLock : IDisposable
{
    // what a lock held by another process gives: EWOULDBLOCK on Unix, a sharing or lock violation on Windows
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    private readonly FileStream? file;

    private ProfileLock(FileStream? file) => this.file = file;

    /// <summary>
    /// Takes the profile's lock, failing the run with its own status when another game holds it. A place where no
    /// lock file can be made gives no lock: the profile cannot be kept there either, and the run plays without one.
    /// </summary>
    public static ProfileLock Take(string profilePath)
    {
        try
        {
            // one lock for one file, however many links lead to it
            var full = Path.GetFullPath(profilePath);
            var target = File.Exists(full) ? File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full : full;
            var path = target + ".lock";
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return new ProfileLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult is WouldBlock or SharingViolation or LockViolation)
        {
            throw new DesktopFailure($"the profile {profilePath} is in use by another game of Zonefall; close that one first", ExitCodes.ProfileInUse);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new ProfileLock(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
