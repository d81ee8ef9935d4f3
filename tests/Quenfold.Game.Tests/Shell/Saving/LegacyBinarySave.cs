using System.Text;

namespace Quenfold.Game.Tests.Shell.Saving;

/// <summary>Writes the old binary save by hand: a serialisation stream of one record whose string member holds the payload.</summary>
public static class LegacyBinarySave
{
    public static byte[] Write(string jsonValue, string className = "Database+SaveRuntimeData", string memberName = "jsonValue")
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            // Stream header: root object 1, header -1, version 1.0.
            writer.Write((byte)0);
            writer.Write(1);
            writer.Write(-1);
            writer.Write(1);
            writer.Write(0);
            // The library that defines the record's class.
            writer.Write((byte)12);
            writer.Write(2);
            writer.Write("Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null");
            // The record: a class with one string member, in library 2.
            writer.Write((byte)5);
            writer.Write(1);
            writer.Write(className);
            writer.Write(1);
            writer.Write(memberName);
            writer.Write((byte)1);
            writer.Write(2);
            // Its value, inline.
            writer.Write((byte)6);
            writer.Write(3);
            writer.Write(jsonValue);
            writer.Write((byte)11);
        }
        return stream.ToArray();
    }
}
