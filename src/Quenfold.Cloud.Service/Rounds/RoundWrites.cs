/*
 * Builds the document writes and read stamps that the war and siege code passes to the engine, so
 * a commit can be listed as paths with name and value pairs.
 */
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Wire;

namespace Quenfold.Cloud.Service.Rounds;

/// <summary>Short forms of the rounds' writes.</summary>
internal static class RoundWrites
{
    public static CloudWrite Create(string path, params (string, object?)[] fields) => CloudWrites.Make(WriteKind.Create, path, fields);

    public static CloudWrite Update(string path, params (string, object?)[] fields) => CloudWrites.Make(WriteKind.Update, path, fields);

    public static CloudWrite Merge(string path, params (string, object?)[] fields) => CloudWrites.Make(WriteKind.Merge, path, fields);

    public static CloudWrite Delete(string path) => CloudWrite.Delete(path);

    /// <summary>
    /// Keeps the version the document had when it was read, so a commit can depend on it.
    /// </summary>
    public static ReadStamp Stamp(CloudDocument document) => new(document.Path, document.Version);
}
