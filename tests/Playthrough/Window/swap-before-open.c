/*
 * Preloaded into the game (LD_PRELOAD) by the tests of its lock on the data folder.
 *
 * It puts another thing at a name in the instant before the process first opens it, as another program could between
 * a look at the name and its open: SWAP_IN=PATH is renamed over the first file of the name SWAP_NAME that is opened.
 * Every open of the C library goes through here, the game's own and the runtime's.
 */
#define _GNU_SOURCE
#include <dlfcn.h>
#include <fcntl.h>
#include <stdarg.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>

static void swap(const char *path)
{
    static int swapped;
    const char *name = getenv("SWAP_NAME"), *in = getenv("SWAP_IN");
    const char *last = strrchr(path, '/') ? strrchr(path, '/') + 1 : path;
    if (!swapped && name && in && strcmp(last, name) == 0) {
        swapped = 1;
        rename(in, path);
    }
}

static int mode_of(int flags, va_list arguments)
{
    return (flags & O_CREAT) || (flags & O_TMPFILE) == O_TMPFILE ? va_arg(arguments, int) : 0;
}

#define OPEN(call)                                                                                                     \
    int call(const char *path, int flags, ...)                                                                         \
    {                                                                                                                  \
        va_list arguments;                                                                                             \
        va_start(arguments, flags);                                                                                    \
        int mode = mode_of(flags, arguments);                                                                          \
        va_end(arguments);                                                                                             \
        swap(path);                                                                                                    \
        int (*real)(const char *, int, ...) = (int (*)(const char *, int, ...))dlsym(RTLD_NEXT, #call);                \
        return real(path, flags, mode);                                                                                \
    }

#define OPEN_AT(call)                                                                                                  \
    int call(int folder, const char *path, int flags, ...)                                                             \
    {                                                                                                                  \
        va_list arguments;                                                                                             \
        va_start(arguments, flags);                                                                                    \
        int mode = mode_of(flags, arguments);                                                                          \
        va_end(arguments);                                                                                             \
        swap(path);                                                                                                    \
        int (*real)(int, const char *, int, ...) = (int (*)(int, const char *, int, ...))dlsym(RTLD_NEXT, #call);      \
        return real(folder, path, flags, mode);                                                                        \
    }

OPEN(open)
OPEN(open64)
OPEN_AT(openat)
OPEN_AT(openat64)
