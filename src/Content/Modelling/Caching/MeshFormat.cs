/*
 * Turns a finished mesh into bytes for the disk cache and back. ModelCache hands Write and Read to
 * its GetOrBuild: a build's result is written out, and a later request reads it back, with a
 * thrown InvalidDataException or EndOfStreamException making the cache build again. The layout has
 * no field names or offsets, so Read must take each value in the order, type and count in which
 * Write put it down. Any change to one method needs the same change in the other and a new
 * Version.
 */
using System.Numerics;
using System.Security.Cryptography;

namespace Cordon.Content.Modelling;

/// <summary>
/// The bytes of a model on disk: a header, the arrays, and a hash of them all, so a file cut short or
/// scribbled on is caught rather than drawn.
/// </summary>
public static class MeshFormat
{
    /// <summary>
    /// Goes into the header, where Read refuses any other number, and into ModelRecipe.Key, so
    /// raising it also gives every recipe a new file name.
    /// </summary>
    public const int Version = 3;
    private const uint Magic = 0x48534D43; // "CMSH"

    public static byte[] Write(MeshData mesh)
    {
        using var buffer = new MemoryStream();
        // The writer is disposed at the end of this block, before the buffer is copied out, so
        // anything it still holds has been flushed.
        using (var writer = new BinaryWriter(buffer, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(Version);
            // Written once for all the per-vertex arrays. Positions, normals, UVs and colours
            // carry no lengths of their own, so each must hold exactly this many entries or all
            // that follows is read out of step.
            writer.Write(mesh.VertexCount);
            foreach (var p in mesh.Positions)
                Write(writer, p);
            foreach (var n in mesh.Normals)
                Write(writer, n);
            foreach (var uv in mesh.Uvs)
            {
                writer.Write(uv.X);
                writer.Write(uv.Y);
            }
            foreach (var c in mesh.Colours)
                writer.Write(c.R | c.G << 8 | c.B << 16 | c.A << 24);
            // Submeshes differ in length, so their number comes first and each one's index count
            // goes before its indices.
            writer.Write(mesh.Submeshes.Length);
            foreach (var indices in mesh.Submeshes)
            {
                writer.Write(indices.Length);
                foreach (var index in indices)
                    writer.Write(index);
            }
            // A one-byte flag stands before each optional block, telling Read whether to parse it
            // or go straight on.
            writer.Write(mesh.Skin is not null);
            if (mesh.Skin is { } skin)
            {
                // Both arrays go in without a length; Read expects vertex count times Skin.Slots
                // entries in each.
                writer.Write(skin.Bones);
                foreach (var weight in skin.Weights)
                    writer.Write(weight);
            }
            writer.Write(mesh.BlendShape is not null);
            if (mesh.BlendShape is { } shape)
            {
                writer.Write(shape.Name);
                foreach (var d in shape.PositionDeltas)
                    Write(writer, d);
                foreach (var d in shape.NormalDeltas)
                    Write(writer, d);
            }
            // Null and empty paints are both written as 0, and Read gives null for either.
            writer.Write(mesh.Paints?.Length ?? 0);
            foreach (var paint in mesh.Paints ?? [])
                Write(writer, paint);
            // The detail UVs and their map are kept only as a pair; a mesh with just one of them
            // is stored with neither.
            writer.Write(mesh.DetailUvs is not null && mesh.Detail is not null);
            if (mesh is { DetailUvs: { } detailUvs, Detail: { } detail })
            {
                foreach (var uv in detailUvs)
                {
                    writer.Write(uv.X);
                    writer.Write(uv.Y);
                }
                writer.Write(detail.Width);
                writer.Write(detail.Height);
                writer.Write(detail.Pixels);
            }
        }
        var body = buffer.ToArray();
        // The SHA-256 of everything before it forms the last 32 bytes, where Read looks for it.
        return [.. body, .. SHA256.HashData(body)];
    }

    /// <summary>Reads what `Write` made; throws InvalidDataException for anything else.</summary>
    public static MeshData Read(byte[] bytes)
    {
        // 12 is the magic number, version and vertex count at 4 bytes each, and 32 is the hash, so
        // anything under 44 bytes cannot hold even the header.
        if (bytes.Length < 12 + 32)
            throw new InvalidDataException("MeshFormat->Read: too short to be a model");
        var body = bytes.AsSpan(0, bytes.Length - 32);
        // Compared before any count is parsed, so a damaged length is caught here and never sizes
        // an array.
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(bytes.Length - 32)))
            throw new InvalidDataException(
                "MeshFormat->Read: the model's hash does not match its bytes"
            );
        // The stream ends where the body does, so reading a number past the end throws instead of
        // taking hash bytes for data.
        using var reader = new BinaryReader(new MemoryStream(bytes, 0, body.Length));
        if (reader.ReadUInt32() != Magic || reader.ReadInt32() != Version)
            throw new InvalidDataException("MeshFormat->Read: not a model of this version");
        var count = reader.ReadInt32();
        var positions = ReadVectors(reader, count);
        var normals = ReadVectors(reader, count);
        var uvs = new Vector2[count];
        for (var i = 0; i < count; i++)
            uvs[i] = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        var colours = new Rgba[count];
        for (var i = 0; i < count; i++)
        {
            // Write stored these 32 bits as a signed int; read unsigned, each shift and cast picks
            // out one channel: 0x80402010 gives red 0x10, green 0x20, blue 0x40 and alpha 0x80.
            var c = reader.ReadUInt32();
            colours[i] = new Rgba((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
        }
        var submeshes = new int[reader.ReadInt32()][];
        for (var s = 0; s < submeshes.Length; s++)
        {
            submeshes[s] = new int[reader.ReadInt32()];
            for (var i = 0; i < submeshes[s].Length; i++)
                submeshes[s][i] = reader.ReadInt32();
        }
        Skin? skin = null;
        if (reader.ReadBoolean())
        {
            var bones = reader.ReadBytes(count * Skin.Slots);
            var weights = new float[count * Skin.Slots];
            for (var i = 0; i < weights.Length; i++)
                weights[i] = reader.ReadSingle();
            skin = new Skin(bones, weights);
        }
        BlendShape? blend = null;
        // Arguments are evaluated left to right, so the name, position deltas and normal deltas
        // are read in the order they were written.
        if (reader.ReadBoolean())
            blend = new BlendShape(
                reader.ReadString(),
                ReadVectors(reader, count),
                ReadVectors(reader, count)
            );
        var painted = reader.ReadInt32();
        // Paints may number from 0 up to the vertex count: with 500 vertices, 500 passes and 501
        // throws. The check comes before the array is allocated.
        if (painted < 0 || painted > count)
            throw new InvalidDataException("MeshFormat->Read: more paints than corners");
        var paints = painted > 0 ? ReadVectors(reader, painted) : null;
        Vector2[]? detailUvs = null;
        TextureData? detail = null;
        if (reader.ReadBoolean())
        {
            detailUvs = new Vector2[count];
            for (var i = 0; i < count; i++)
                detailUvs[i] = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            var width = reader.ReadInt32();
            var height = reader.ReadInt32();
            // Each side must be 1 to 8192, checked before the multiplication below: at the limit,
            // 8192 × 8192 × 4 is 268,435,456 bytes, which still fits an int.
            if (width <= 0 || height <= 0 || width > 8192 || height > 8192)
                throw new InvalidDataException("MeshFormat->Read: a detail map of no sane size");
            detail = new TextureData(width, height, reader.ReadBytes(width * height * 4));
        }
        return new MeshData
        {
            Positions = positions,
            Normals = normals,
            Uvs = uvs,
            Colours = colours,
            Submeshes = submeshes,
            Skin = skin,
            BlendShape = blend,
            Paints = paints,
            DetailUvs = detailUvs,
            Detail = detail,
        };
    }

    private static void Write(BinaryWriter writer, Vector3 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
        writer.Write(v.Z);
    }

    /// <summary>
    /// Takes 12 bytes per vector, X, Y, then Z, matching the Vector3 overload of Write; the caller
    /// supplies the count, and 0 gives an empty array.
    /// </summary>
    private static Vector3[] ReadVectors(BinaryReader reader, int count)
    {
        var result = new Vector3[count];
        for (var i = 0; i < count; i++)
            result[i] = new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        return result;
    }
}
