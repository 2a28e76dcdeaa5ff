using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Zundo.Desktop;

/// <summary>Reads a managed resource out of an assembly file as bytes, through its metadata, without loading the assembly.</summary>
public static class ManifestResourceReader
{
    /// <summary>
    /// The resource's bytes. Throws <see cref="IOException"/> for an unreadable file,
    /// <see cref="BadImageFormatException"/> for one that is no assembly, and <see cref="InvalidDataException"/>
    /// when the resource is missing or lies outside the file.
    /// </summary>
    public static byte[] Read(string assemblyPath, string resourceName)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream, PEStreamOptions.PrefetchEntireImage);
        if (!pe.HasMetadata || pe.PEHeaders.CorHeader == null)
        {
            throw new BadImageFormatException($"{Path.GetFileName(assemblyPath)} is not a .NET assembly");
        }
        var md = pe.GetMetadataReader();
        foreach (var handle in md.ManifestResources)
        {
            var resource = md.GetManifestResource(handle);
            if (!md.StringComparer.Equals(resource.Name, resourceName))
            {
                continue;
            }
            if (!resource.Implementation.IsNil)
            {
                throw new InvalidDataException($"resource {resourceName} is kept in another file");
            }
            var directory = pe.PEHeaders.CorHeader.ResourcesDirectory;
            var block = pe.GetSectionData(directory.RelativeVirtualAddress);
            long offset = resource.Offset;
            if (offset < 0 || offset + 4 > Math.Min(directory.Size, block.Length))
            {
                throw new InvalidDataException($"resource {resourceName} lies outside the resources");
            }
            var reader = block.GetReader((int)offset, block.Length - (int)offset);
            int length = reader.ReadInt32();
            if (length < 0 || length > reader.RemainingBytes)
            {
                throw new InvalidDataException($"resource {resourceName} claims {length} bytes");
            }
            return reader.ReadBytes(length);
        }
        throw new InvalidDataException($"{Path.GetFileName(assemblyPath)} has no resource {resourceName}");
    }
}
