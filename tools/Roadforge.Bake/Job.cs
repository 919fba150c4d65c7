using System.Security.Cryptography;
using System.Text;

namespace Roadforge.Bake;

/// <summary>A baked file; its path is relative to the content folder and uses forward slashes.</summary>
readonly record struct Output(string Path, byte[] Bytes);

/// <summary>The unit of incremental work: it runs again when its inputs, or the tool, have changed.</summary>
sealed record Job(string Name, IReadOnlyList<string> Inputs, Func<IEnumerable<Output>> Make)
{
    public string Fingerprint()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(typeof(Job).Module.ModuleVersionId.ToByteArray());
        foreach (var input in Inputs)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(input + '\0'));
            hash.AppendData(File.ReadAllBytes(input));
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
