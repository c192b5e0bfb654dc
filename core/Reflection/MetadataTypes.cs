using System.Buffers.Binary;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Core;

/// <summary>
/// Finds classes of an assembly by reading its metadata, and loads only the classes found. A scan by reflection
/// (<see cref="Assembly.GetTypes"/>) loads every class of the assembly, and the runtime keeps each one's type data to
/// the end of the process: some 6 MB for the client's thousands of classes, most of which nothing else ever uses.
/// </summary>
public static class MetadataTypes
{
    /// <summary>The classes of <paramref name="assembly"/> that carry an <paramref name="attribute"/> of their own (not inherited).</summary>
    public static IReadOnlyList<Type> Marked(Assembly assembly, Type attribute)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        ArgumentNullException.ThrowIfNull(attribute);
        var scan = new Scan(assembly);
        var found = new List<Type>();
        foreach (var handle in scan.Reader.TypeDefinitions)
        {
            foreach (var attributeHandle in scan.Reader.GetTypeDefinition(handle).GetCustomAttributes())
            {
                if (scan.AttributeType(scan.Reader.GetCustomAttribute(attributeHandle)) == attribute)
                {
                    found.Add(scan.Load(handle));
                    break;
                }
            }
        }

        return found;
    }

    /// <summary>
    /// The classes of <paramref name="assembly"/> that derive from <paramref name="root"/>, or from an instance of it
    /// when it is a generic definition; <paramref name="root"/> itself is not one of them.
    /// </summary>
    public static IReadOnlyList<Type> Deriving(Assembly assembly, Type root)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        ArgumentNullException.ThrowIfNull(root);
        var scan = new Scan(assembly);
        var reaches = new Dictionary<TypeDefinitionHandle, bool>();
        var found = new List<Type>();
        foreach (var handle in scan.Reader.TypeDefinitions)
        {
            if (scan.Reaches(scan.Reader.GetTypeDefinition(handle).BaseType, root, reaches))
            {
                found.Add(scan.Load(handle));
            }
        }

        return found;
    }

    private sealed unsafe class Scan
    {
        private readonly Module _module;
        private readonly Dictionary<EntityHandle, Type> _referenced = [];

        public Scan(Assembly assembly)
        {
            if (!assembly.TryGetRawMetadata(out var blob, out var length))
            {
                throw new NotSupportedException($"The metadata of {assembly.GetName().Name} cannot be read in place.");
            }

            _module = assembly.ManifestModule;
            Reader = new MetadataReader(blob, length);
        }

        public MetadataReader Reader { get; }

        public Type Load(EntityHandle handle) => _module.ResolveType(MetadataTokens.GetToken(handle));

        /// <summary>The attribute's class; one of another assembly is loaded to be told (they are few, and used).</summary>
        public Type? AttributeType(CustomAttribute attribute) => attribute.Constructor.Kind switch
        {
            HandleKind.MethodDefinition => Load(Reader.GetMethodDefinition((MethodDefinitionHandle)attribute.Constructor).GetDeclaringType()),
            HandleKind.MemberReference => Reader.GetMemberReference((MemberReferenceHandle)attribute.Constructor).Parent is { Kind: HandleKind.TypeReference } parent ? Referenced(parent) : null,
            _ => null,
        };

        /// <summary>
        /// Whether a base type named in the metadata is <paramref name="root"/> or derives from it. Base classes of
        /// this assembly are followed in the metadata; a base of another assembly is loaded (bases are loaded with any
        /// class of theirs, so these are) and asked by reflection.
        /// </summary>
        public bool Reaches(EntityHandle baseType, Type root, Dictionary<TypeDefinitionHandle, bool> known)
        {
            if (baseType.IsNil)
            {
                return false;
            }

            if (MetadataTokens.TryGetTableIndex(baseType.Kind, out var table) && table == TableIndex.TypeSpec)
            {
                baseType = GenericDefinition(MetadataTokens.GetRowNumber(baseType));
            }

            if (baseType.Kind == HandleKind.TypeReference)
            {
                return Is(Referenced(baseType), root);
            }

            if (baseType.Kind != HandleKind.TypeDefinition)
            {
                return false;
            }

            var definition = (TypeDefinitionHandle)baseType;
            if (known.TryGetValue(definition, out var reaches))
            {
                return reaches;
            }

            reaches = (root.Module == _module && root.MetadataToken == MetadataTokens.GetToken(definition))
                || Reaches(Reader.GetTypeDefinition(definition).BaseType, root, known);
            known[definition] = reaches;
            return reaches;
        }

        private static bool Is(Type? type, Type root)
        {
            for (; type is not null; type = type.BaseType)
            {
                if ((type.IsGenericType ? type.GetGenericTypeDefinition() : type) == root)
                {
                    return true;
                }
            }

            return false;
        }

        private Type Referenced(EntityHandle handle)
        {
            if (!_referenced.TryGetValue(handle, out var type))
            {
                type = Load(handle);
                _referenced[handle] = type;
            }

            return type;
        }

        /// <summary>
        /// The generic definition behind a row of the table of instantiated types. That table's one column is the
        /// offset of the instance's signature in the blob heap, two or four bytes wide as the heap's size asks; the
        /// signature is the instance's mark, class or value type, then its definition.
        /// </summary>
        private EntityHandle GenericDefinition(int row)
        {
            var width = Reader.GetTableRowSize(TableIndex.TypeSpec);
            var cell = new ReadOnlySpan<byte>(
                Reader.MetadataPointer + Reader.GetTableMetadataOffset(TableIndex.TypeSpec) + ((row - 1) * width), width);
            var offset = width == 2 ? BinaryPrimitives.ReadUInt16LittleEndian(cell) : BinaryPrimitives.ReadInt32LittleEndian(cell);
            var signature = Reader.GetBlobReader(MetadataTokens.BlobHandle(offset));
            if (signature.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance
                || signature.ReadSignatureTypeCode() != SignatureTypeCode.TypeHandle)
            {
                return default;
            }

            return signature.ReadTypeHandle();
        }
    }
}
