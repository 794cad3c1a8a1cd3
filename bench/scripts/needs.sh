# Sourced by the bench scripts: `needs COMMAND DEBIAN-PACKAGE` stops the script, saying what to install,
# when a program it runs is missing.
needs() {
    if ! command -v "$1" >/dev/null; then
        echo "$(basename "$0") needs $1: apt-get install $2" >&2
        exit 1
    fi
}
