/*
 * Builds MessagePack formatters for types in the Varnis namespaces by emitting IL from their
 * properties. GetFormatter hands out the one formatter Cache holds per type; its constructor emits
 * a writer and a reader that walk the same property list in the same order. Serialize and
 * Deserialize deal with nil and the array header, then pass the emitted code an array of member
 * formatters, used where the writer or reader has no direct call for a property's type. That array
 * is filled on first use from the options' resolver.
 */
using System.Reflection;
using System.Reflection.Emit;
using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;

namespace Varnis.Bench.Packets;

/// <summary>
/// MessagePack's integer-keyed layout for the shared records, which carry no MessagePack attributes: each record is
/// an array of its settable public properties in declared order, key n at index n, as [Key(n)] on each property
/// would give. The formatters are emitted once per type, as the attribute resolver emits its own, so a call reads
/// and writes the members directly with no reflection.
/// </summary>
internal sealed class KeyedRecordResolver : IFormatterResolver
{
    /// <summary>
    /// Has to stay above Options: static fields are initialised in textual order, and Options puts
    /// Instance into its composite.
    /// </summary>
    public static readonly KeyedRecordResolver Instance = new();

    /// <summary>
    /// Resolvers are asked in this order and the first formatter found wins, so this one sees only
    /// types the three before it don't handle.
    /// </summary>
    public static readonly MessagePackSerializerOptions Options = MessagePackSerializerOptions.Standard.WithResolver(
        CompositeResolver.Create(BuiltinResolver.Instance, DynamicEnumResolver.Instance, DynamicGenericResolver.Instance, Instance));

    private KeyedRecordResolver()
    {
    }

    public IMessagePackFormatter<T>? GetFormatter<T>() => Cache<T>.Formatter;

    private static class Cache<T>
    {
        /// <summary>
        /// Null tells the composite that there is no formatter here. Arrays are excluded by name
        /// because an array type reports its element's namespace, so an array of Varnis records
        /// would pass the prefix test and be treated as a record itself.
        /// </summary>
        public static readonly IMessagePackFormatter<T>? Formatter =
            typeof(T).Namespace?.StartsWith("Varnis", StringComparison.Ordinal) == true && !typeof(T).IsEnum && !typeof(T).IsArray
                ? new KeyedFormatter<T>()
                : null;
    }

    /// <summary>
    /// Func and Action can't take a ref parameter, hence these delegates. Their parameter order
    /// fixes the Ldarg numbers in the emitters: the options are argument 3 when writing but 2 when
    /// reading, where there is no value.
    /// </summary>
    private delegate void Writer<T>(object?[] formatters, ref MessagePackWriter writer, T value, MessagePackSerializerOptions options);

    private delegate T Reader<T>(object?[] formatters, ref MessagePackReader reader, MessagePackSerializerOptions options);

    private sealed class KeyedFormatter<T> : IMessagePackFormatter<T>
    {
        /// <summary>
        /// An index here is at once the key, the slot in _formatters and the place in the written
        /// array, so reordering, adding or removing properties changes the format. Indexers and
        /// properties without a public setter are left out.
        /// </summary>
        private static readonly PropertyInfo[] Members = [.. typeof(T)
            .GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p is { CanRead: true, CanWrite: true } && p.SetMethod!.IsPublic && p.GetIndexParameters().Length == 0)];

        private readonly object?[] _formatters;
        private readonly Writer<T> _write;
        private readonly Reader<T> _read;

        public KeyedFormatter()
        {
            _formatters = new object?[Members.Length];
            _write = EmitWriter();
            _read = EmitReader();
        }

        public void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options)
        {
            if (value is null)
            {
                writer.WriteNil();
                return;
            }

            writer.WriteArrayHeader(Members.Length);
            _write(Formatters(options), ref writer, value, options);
        }

        public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
        {
            // A struct can't be null, so for it a nil goes on to ReadArrayHeader, which rejects
            // it.
            if (!typeof(T).IsValueType && reader.TryReadNil())
            {
                return default!;
            }

            var count = reader.ReadArrayHeader();
            // The emitted reader reads a fixed number of values without checking, so the count
            // must match exactly: 5 keys for a type of 6 are refused, not filled up with defaults.
            if (count != Members.Length)
            {
                throw new MessagePackSerializationException($"{typeof(T).Name} has {Members.Length} keys, not {count}.");
            }

            return _read(Formatters(options), ref reader, options);
        }

        // The member formatters come from the options' resolver, once; the benchmark uses one set of options.
        private object?[] Formatters(MessagePackSerializerOptions options)
        {
            // The constructor has no options, so this waits for the first call, whose resolver
            // then serves later calls too. The length is tested first because a type without
            // properties has no slot 0.
            if (Members.Length > 0 && _formatters[0] is null)
            {
                var get = typeof(FormatterResolverExtensions).GetMethod(nameof(FormatterResolverExtensions.GetFormatterWithVerify))!;
                for (var i = 0; i < Members.Length; i++)
                {
                    _formatters[i] = get.MakeGenericMethod(Members[i].PropertyType).Invoke(null, [options.Resolver]);
                }
            }

            return _formatters;
        }

        private static Writer<T> EmitWriter()
        {
            var method = new DynamicMethod("Write" + typeof(T).Name, null,
                [typeof(object[]), typeof(MessagePackWriter).MakeByRefType(), typeof(T), typeof(MessagePackSerializerOptions)],
                typeof(KeyedRecordResolver).Module, skipVisibility: true);
            var il = method.GetILGenerator();
            for (var i = 0; i < Members.Length; i++)
            {
                var member = Members[i];
                // A matching Write overload saves the formatter call. The reading side may choose
                // differently: DateTime is written directly but read through its formatter, as
                // DirectRead doesn't list it, so both routes must agree on the encoding.
                var direct = typeof(MessagePackWriter).GetMethod(nameof(MessagePackWriter.Write), [member.PropertyType]);
                var formatter = typeof(IMessagePackFormatter<>).MakeGenericType(member.PropertyType);
                if (direct is null)
                {
                    // The formatter goes below the arguments, as the instance for the Callvirt
                    // that follows the writer, value and options.
                    il.Emit(OpCodes.Ldarg_0);
                    il.Emit(OpCodes.Ldc_I4, i);
                    il.Emit(OpCodes.Ldelem_Ref);
                    il.Emit(OpCodes.Castclass, formatter);
                }

                il.Emit(OpCodes.Ldarg_1);
                LoadValue(il);
                il.Emit(typeof(T).IsValueType ? OpCodes.Call : OpCodes.Callvirt, member.GetMethod!);
                if (direct is null)
                {
                    il.Emit(OpCodes.Ldarg_3);
                    il.Emit(OpCodes.Callvirt, formatter.GetMethod(nameof(IMessagePackFormatter<int>.Serialize))!);
                }
                else
                {
                    il.Emit(OpCodes.Call, direct);
                }
            }

            il.Emit(OpCodes.Ret);
            return method.CreateDelegate<Writer<T>>();
        }

        private static Reader<T> EmitReader()
        {
            var method = new DynamicMethod("Read" + typeof(T).Name, typeof(T),
                [typeof(object[]), typeof(MessagePackReader).MakeByRefType(), typeof(MessagePackSerializerOptions)],
                typeof(KeyedRecordResolver).Module, skipVisibility: true);
            var il = method.GetILGenerator();
            var result = il.DeclareLocal(typeof(T));
            if (typeof(T).IsValueType)
            {
                il.Emit(OpCodes.Ldloca, result);
                il.Emit(OpCodes.Initobj, typeof(T));
            }
            else
            {
                // A class without a public parameterless constructor fails here, while Cache is
                // being initialised, so it can't be written either; the caller gets this exception
                // inside a TypeInitializationException.
                il.Emit(OpCodes.Newobj, typeof(T).GetConstructor(Type.EmptyTypes)
                    ?? throw new InvalidOperationException($"{typeof(T).Name} has no constructor without parameters."));
                il.Emit(OpCodes.Stloc, result);
            }

            for (var i = 0; i < Members.Length; i++)
            {
                var member = Members[i];
                // The setter needs its target below the value, so the target is loaded before the
                // read. A struct goes by address, so that the setter changes the local itself.
                il.Emit(typeof(T).IsValueType ? OpCodes.Ldloca : OpCodes.Ldloc, result);
                var direct = DirectRead(member.PropertyType);
                if (direct is null)
                {
                    var formatter = typeof(IMessagePackFormatter<>).MakeGenericType(member.PropertyType);
                    il.Emit(OpCodes.Ldarg_0);
                    il.Emit(OpCodes.Ldc_I4, i);
                    il.Emit(OpCodes.Ldelem_Ref);
                    il.Emit(OpCodes.Castclass, formatter);
                    il.Emit(OpCodes.Ldarg_1);
                    il.Emit(OpCodes.Ldarg_2);
                    il.Emit(OpCodes.Callvirt, formatter.GetMethod(nameof(IMessagePackFormatter<int>.Deserialize))!);
                }
                else
                {
                    il.Emit(OpCodes.Ldarg_1);
                    il.Emit(OpCodes.Call, direct);
                }

                il.Emit(typeof(T).IsValueType ? OpCodes.Call : OpCodes.Callvirt, member.SetMethod!);
            }

            il.Emit(OpCodes.Ldloc, result);
            il.Emit(OpCodes.Ret);
            return method.CreateDelegate<Reader<T>>();
        }

        /// <summary>
        /// Loads what the getter is called on: the address of argument 2 for a struct, the
        /// reference for a class. This has to agree with the choice of Call or Callvirt in
        /// EmitWriter.
        /// </summary>
        private static void LoadValue(ILGenerator il)
        {
            if (typeof(T).IsValueType)
            {
                il.Emit(OpCodes.Ldarga_S, (byte)2);
            }
            else
            {
                il.Emit(OpCodes.Ldarg_2);
            }
        }

        // The primitives the reader reads itself, as the attribute resolver's emitted formatters do.
        private static MethodInfo? DirectRead(Type type) => type switch
        {
            _ when type == typeof(long) => typeof(MessagePackReader).GetMethod(nameof(MessagePackReader.ReadInt64)),
            _ when type == typeof(int) => typeof(MessagePackReader).GetMethod(nameof(MessagePackReader.ReadInt32)),
            _ when type == typeof(short) => typeof(MessagePackReader).GetMethod(nameof(MessagePackReader.ReadInt16)),
            _ when type == typeof(byte) => typeof(MessagePackReader).GetMethod(nameof(MessagePackReader.ReadByte)),
            _ when type == typeof(bool) => typeof(MessagePackReader).GetMethod(nameof(MessagePackReader.ReadBoolean)),
            _ when type == typeof(float) => typeof(MessagePackReader).GetMethod(nameof(MessagePackReader.ReadSingle)),
            _ when type == typeof(double) => typeof(MessagePackReader).GetMethod(nameof(MessagePackReader.ReadDouble)),
            _ when type == typeof(string) => typeof(MessagePackReader).GetMethod(nameof(MessagePackReader.ReadString), Type.EmptyTypes),
            _ => null,
        };
    }
}
