/*
 * Checks the arguments of archive calls and passes them to the archive server in the archive
 * field. While that field is null, each call throws NotSupportedException and neither handler
 * runs.
 */
namespace Qorra;

// The cloud archive, which this edition keeps on the device.
public sealed partial class QorraSdk
{
    private const int ArchiveSyncSeconds = 30;
    private const int MaxArchiveBytes = 64512;

    private LocalHostCloudArchiveServer? archive;

    public void CloudArchive_GetKeys(Action<CloudArchiveGetKeysResult>? success, Action<string>? fail) =>
        ArchiveFor(nameof(CloudArchive_GetKeys)).GetKeys(success, fail);

    public void CloudArchive_GetData(string key, Action<CloudArchiveGetDateResult>? success, Action<string>? fail) =>
        ArchiveFor(nameof(CloudArchive_GetData)).GetData(key, success, fail);

    /// <exception cref="ArgumentException">The version is below 1 or the content is too large; nothing is stored.</exception>
    public void CloudArchive_SetData(string key, long version, string content)
    {
        // Version 0 is what GetData answers for an absent key, so stored versions start at 1.
        if (version < 1)
            throw new ArgumentException($"version 需要大于0，当前为：{version}");
        // Counts two bytes per UTF-16 unit, whatever the text holds: 32256 units make 64512 bytes
        // and pass, 32257 make 64514 and are refused.
        int size = content.Length * sizeof(char);
        if (size > MaxArchiveBytes)
        {
            throw new ArgumentException(
                $"超出存储大小64k（size:{size}>{MaxArchiveBytes}），请拆分成多个key，key:{key} version:{version}   content:{content}");
        }

        ArchiveFor(nameof(CloudArchive_SetData)).SetData(key, version, content);
    }

    public void CloudArchive_UploadSync() => ArchiveFor(nameof(CloudArchive_UploadSync)).UploadSync();

    /// <summary>
    /// The operation's name and the channel go into the exception text.
    /// </summary>
    private LocalHostCloudArchiveServer ArchiveFor(string operation) =>
        archive ?? throw new NotSupportedException($"{operation} 未实现：Channel:{Channel}");
}
